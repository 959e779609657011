namespace SundrelQuest;

/// <summary>The microgame state of catapult obstacles, a kind of its own for their templates.</summary>
public class CatapultMicrogameState : TemplateMicrogameState;
