namespace SundrelQuest;

/// <summary>The obstacle's step that plays the flight from its template.</summary>
public class FlyMicrogameState : TemplateMicrogameState;
