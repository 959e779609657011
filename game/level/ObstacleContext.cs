using static SundrelQuest.GameSceneView;
using static SundrelQuest.QuestManager;

namespace SundrelQuest;

/// <summary>One obstacle of a level: its state chain of intro, microgame and outro, its timer and its goal.</summary>
public class ObstacleContext : Context
{
    /// <summary>The least stretch in front of the obstacle that the scenery keeps clear.</summary>
    public const float MIN_BLOCKING_DISTANCE = 1100f;

    [Saved] public Transform? FocusTransform { get; set; }

    [Saved] public Transform? LeftBlockingLimitTransform { get; set; }

    [Saved] public Transform? RightBlockingLimitTransform { get; set; }

    [Saved] public ObstacleSkin? Skin { get; set; }

    [Saved] public eQuestGoal QuestGoal { get; set; }

    public eMicrogame CurrentMicrogame { get; set; }

    /// <summary>Whether the last timer stop came within the time limit.</summary>
    public bool IsSuccessfulCompletion { get; set; }

    /// <summary>The point that ends on the screen's right edge when the view has panned to the obstacle.</summary>
    public Vector3 FocusPosition => FocusTransform?.Position ?? Transform.Position;

    public Transform LeftBlockingLimit => (LeftBlockingLimitTransform ?? Transform).OrNull() ?? Transform;

    public Transform RightBlockingLimit => (RightBlockingLimitTransform ?? FocusTransform ?? Transform).OrNull() ?? Transform;

    /// <summary>The left end of the stretch in front of the obstacle where the scenery keeps clear.</summary>
    public float CalculateLeftLimit()
    {
        var right = RightBlockingLimit.Position.X;
        var left = LeftBlockingLimit.Position.X;
        return right - left < MIN_BLOCKING_DISTANCE ? right - MIN_BLOCKING_DISTANCE : left;
    }

    /// <summary>The name under which completions are counted: the template's name.</summary>
    public virtual string GetObstacleName() => Name;
}
