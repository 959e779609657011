namespace SundrelQuest;

/// <summary>The obstacle's step that plays the find microgame from its template.</summary>
public class FindMicrogameState : TemplateMicrogameState;
