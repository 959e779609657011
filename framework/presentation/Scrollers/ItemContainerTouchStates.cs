namespace Tolvo.UI.Scrollers;

/// <summary>Where a container's touch stands.</summary>
public enum ItemContainerTouchStates
{
    /// <summary>A finger has landed on the container.</summary>
    TouchStart = 0,

    /// <summary>The finger has moved past the threshold.</summary>
    TouchMove = 1,

    /// <summary>The finger has lifted.</summary>
    TouchEnd = 2,

    /// <summary>No touch, or one that was forgotten.</summary>
    TouchFail = 3,
}
