namespace Tolvo.UI.Scrollers;

/// <summary>What a touch on a scroller's touch area turned out to be.</summary>
public enum ScrollTouchSubStates
{
    TouchFail = 0,
    TouchScroll = 1,
    TouchOutside = 2,
}
