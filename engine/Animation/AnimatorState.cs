namespace Tolvo.Engine;

/// <summary>A state of a layer: the clip it plays, how fast, and the behaviours that hear its moments.</summary>
public sealed class AnimatorState
{
    /// <summary>The state's name, by which it is played and a transition leads to it.</summary>
    [Saved] public string Name { get; set; } = "";

    /// <summary>The clip it plays; none holds the pose and lasts a second a round.</summary>
    [Saved] public Clip? Clip { get; set; }

    /// <summary>How fast the clip plays, 1 for its own pace; negative plays it backward.</summary>
    [Saved] public float Speed { get; set; } = 1f;

    /// <summary>A float parameter that multiplies the speed; none for a steady speed.</summary>
    [Saved] public string? SpeedParameter { get; set; }

    /// <summary>Whether the state goes round; by default, whether the clip it plays loops.</summary>
    [Saved] public bool? IsLooping { get; set; }

    /// <summary>The behaviours each animator gets its own copies of.</summary>
    [Saved] public List<StateMachineBehaviour> Behaviours { get; set; } = [];
}
