namespace Tolvo.Animation;

/// <summary>The keys of the table that goes with an animation; a key left out means its default.</summary>
public enum AnimationParameters
{
    /// <summary>bool: blend into the state in place of setting its trigger.</summary>
    Crossfade = 0,

    /// <summary>float, seconds: how long the blend takes.</summary>
    CrossfadeDuration = 1,

    /// <summary>bool: wait behind what is queued in place of playing now.</summary>
    Queue = 2,

    /// <summary>float: the speed of this animation.</summary>
    Speed = 3,

    /// <summary>The clip wrap mode of this animation.</summary>
    WrapMode = 4,

    /// <summary>bool: false keeps the queue and the ended callbacks that playing or stopping would drop.</summary>
    ClearQueue = 5,

    /// <summary>A callback given the animation's name when it ends.</summary>
    ClipEndedCallback = 6,

    /// <summary>string: the name reported as ended when this animation starts.</summary>
    LastAnimationName = 7,
}
