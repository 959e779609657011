namespace Tolvo.UI.Scrollers;

/// <summary>What a container's touch turned out to be.</summary>
public enum ItemContainerTouchSubStates
{
    TouchFail = 0,
    TouchTap = 1,
    TouchDrag = 2,
}
