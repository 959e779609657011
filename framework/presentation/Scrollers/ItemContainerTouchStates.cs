namespace Tolvo.UI.Scrollers;

/// <summary>Where a container's touch stands.</summary>
public enum ItemContainerTouchStates
{
    TouchStart = 0,
    TouchMove = 1,
    TouchEnd = 2,
    TouchFail = 3,
}
