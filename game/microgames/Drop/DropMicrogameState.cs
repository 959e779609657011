namespace SundrelQuest;

/// <summary>The obstacle's step that plays the drop microgame from its template.</summary>
public class DropMicrogameState : TemplateMicrogameState;
