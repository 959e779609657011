namespace Tolvo.UI.Scrollers;

/// <summary>Where a touch on a scroller's touch area stands.</summary>
public enum ScrollTouchStates
{
    /// <summary>A finger has landed on the area.</summary>
    TouchStart = 0,

    /// <summary>The finger has scrolled the content.</summary>
    TouchMove = 1,

    /// <summary>The finger has lifted.</summary>
    TouchEnd = 2,

    /// <summary>No touch, or one that was forgotten.</summary>
    TouchFail = 3,
}
