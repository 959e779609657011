namespace Tolvo.UI.Scrollers;

/// <summary>Where a touch on a scroller's touch area stands.</summary>
public enum ScrollTouchStates
{
    TouchStart = 0,
    TouchMove = 1,
    TouchEnd = 2,
    TouchFail = 3,
}
