namespace Tolvo.UI.Scrollers;

/// <summary>What a touch on a scroller's touch area turned out to be.</summary>
public enum ScrollTouchSubStates
{
    /// <summary>Not a scroll, or a scroll that a dragged container took over.</summary>
    TouchFail = 0,

    /// <summary>A drag along the axis that scrolls.</summary>
    TouchScroll = 1,

    /// <summary>The finger left the area across the axis, ending the gesture.</summary>
    TouchOutside = 2,
}
