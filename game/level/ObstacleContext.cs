using static SundrelQuest.GameSceneView;
using static SundrelQuest.QuestManager;

namespace SundrelQuest;

/// <summary>One obstacle of a level: its state chain of intro, microgame and outro, its timer and its goal.</summary>
public class ObstacleContext : Context
{
    [Saved] public eQuestGoal QuestGoal { get; set; }

    public eMicrogame CurrentMicrogame { get; set; }

    /// <summary>Whether the last timer stop came within the time limit.</summary>
    public bool IsSuccessfulCompletion { get; set; }

    /// <summary>The name under which completions are counted: the template's name.</summary>
    public virtual string GetObstacleName() => Name;
}
