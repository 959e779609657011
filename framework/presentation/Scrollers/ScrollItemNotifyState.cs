namespace Tolvo.UI.Scrollers;

/// <summary>What a scroller tells its observers of its scrolling.</summary>
public enum ScrollItemNotifyState
{
    ItemSelected = 0,
    ItemSnapped = 1,
    ScrollFinished = 2,
    ScrollStarted = 3,
}
