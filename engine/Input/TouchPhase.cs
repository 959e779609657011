namespace Tolvo.Engine;

/// <summary>What a finger did in this frame.</summary>
public enum TouchPhase
{
    /// <summary>The finger came down.</summary>
    Began,
    /// <summary>The finger moved.</summary>
    Moved,
    /// <summary>The finger stayed where it was.</summary>
    Stationary,
    /// <summary>The finger was lifted.</summary>
    Ended,
    /// <summary>The system took the finger away, as when the window lost the focus.</summary>
    Canceled,
}
