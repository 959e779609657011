namespace SundrelQuest;

/// <summary>The obstacle's step that plays the kick microgame from its template.</summary>
public class KickMicrogameState : TemplateMicrogameState;
