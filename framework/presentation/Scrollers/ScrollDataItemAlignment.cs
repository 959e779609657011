namespace Tolvo.UI.Scrollers;

/// <summary>Where an item sits across a scroller's axis.</summary>
public enum ScrollDataItemAlignment
{
    Center = 0,
    LeftOrBottom = 1,
    RightOrTop = 2,
}
