namespace Tolvo.UI.Scrollers;

/// <summary>What a scroller tells its observers of its scrolling.</summary>
public enum ScrollItemNotifyState
{
    /// <summary>Another item is selected.</summary>
    ItemSelected = 0,

    /// <summary>An item was snapped to the centre point.</summary>
    ItemSnapped = 1,

    /// <summary>A scroll has come to rest.</summary>
    ScrollFinished = 2,

    /// <summary>An automatic scroll has begun.</summary>
    ScrollStarted = 3,
}
