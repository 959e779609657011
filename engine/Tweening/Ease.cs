namespace Tolvo.Engine;

/// <summary>How a change gathers and loses speed. After the first two, every family has its three forms in the same order.</summary>
public enum Ease
{
    /// <summary>The same as <see cref="OutQuad"/>.</summary>
    Default,
    /// <summary>An even pace throughout.</summary>
    Linear,
    /// <summary>Starts slow and speeds up as a square does.</summary>
    InQuad,
    /// <summary>Starts fast and slows down as a square does.</summary>
    OutQuad,
    /// <summary>Speeds up, then slows down, as a square does.</summary>
    InOutQuad,
    /// <summary>Starts slow and speeds up as a cube does.</summary>
    InCubic,
    /// <summary>Starts fast and slows down as a cube does.</summary>
    OutCubic,
    /// <summary>Speeds up, then slows down, as a cube does.</summary>
    InOutCubic,
    /// <summary>Starts slow and speeds up along a quarter sine.</summary>
    InSine,
    /// <summary>Starts fast and slows down along a quarter sine.</summary>
    OutSine,
    /// <summary>Speeds up, then slows down, along a half sine.</summary>
    InOutSine,
    /// <summary>Barely moves at first, then rushes to the end.</summary>
    InExpo,
    /// <summary>Rushes at first, then creeps to the end.</summary>
    OutExpo,
    /// <summary>Creeps, rushes through the middle, then creeps again.</summary>
    InOutExpo,
    /// <summary>Starts slow and speeds up along a quarter circle.</summary>
    InCirc,
    /// <summary>Starts fast and slows down along a quarter circle.</summary>
    OutCirc,
    /// <summary>Speeds up, then slows down, along quarter circles.</summary>
    InOutCirc,
    /// <summary>Draws back a little before it sets off.</summary>
    InBack,
    /// <summary>Overshoots the end a little and settles back.</summary>
    OutBack,
    /// <summary>Draws back at the start and overshoots at the end.</summary>
    InOutBack,
    /// <summary>Bounces off the start, higher each time, before it leaves.</summary>
    InBounce,
    /// <summary>Falls to the end and bounces there, lower each time.</summary>
    OutBounce,
    /// <summary>Bounces off the start, then onto the end.</summary>
    InOutBounce,
    /// <summary>Wobbles about the start, wider each time, before it springs away.</summary>
    InElastic,
    /// <summary>Springs past the end and wobbles to rest on it.</summary>
    OutElastic,
    /// <summary>Wobbles away from the start, then to rest on the end.</summary>
    InOutElastic,
}
