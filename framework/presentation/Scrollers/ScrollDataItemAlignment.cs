namespace Tolvo.UI.Scrollers;

/// <summary>Where an item sits across a scroller's axis.</summary>
public enum ScrollDataItemAlignment
{
    /// <summary>On the axis line.</summary>
    Center = 0,

    /// <summary>To the left of a vertical scroller's axis, or below a horizontal one's, by the padding.</summary>
    LeftOrBottom = 1,

    /// <summary>To the right of a vertical scroller's axis, or above a horizontal one's, by the padding.</summary>
    RightOrTop = 2,
}
