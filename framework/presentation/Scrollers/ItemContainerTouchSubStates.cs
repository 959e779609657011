namespace Tolvo.UI.Scrollers;

/// <summary>What a container's touch turned out to be.</summary>
public enum ItemContainerTouchSubStates
{
    /// <summary>Neither a tap nor a drag, or cancelled.</summary>
    TouchFail = 0,

    /// <summary>A tap on the item.</summary>
    TouchTap = 1,

    /// <summary>A drag of the item out of its place.</summary>
    TouchDrag = 2,
}
