namespace Tolvo.Engine;

/// <summary>A state of a layer: the clip it plays, how fast, and the behaviours that hear its moments.</summary>
public sealed class AnimatorState
{
    [Saved] public string Name { get; set; } = "";

    [Saved] public Clip? Clip { get; set; }

    [Saved] public float Speed { get; set; } = 1f;

    /// <summary>A float parameter that multiplies the speed; none for a steady speed.</summary>
    [Saved] public string? SpeedParameter { get; set; }

    /// <summary>Whether the state goes round; by default, whether the clip it plays loops.</summary>
    [Saved] public bool? IsLooping { get; set; }

    /// <summary>The behaviours each animator gets its own copies of.</summary>
    [Saved] public List<StateMachineBehaviour> Behaviours { get; set; } = [];
}
