namespace Tolvo.TolvoNetwork.Hub;

/// <summary>The film popup that a placement opens by itself, whose close button waits for the entry's delay.</summary>
public sealed class MoreTolvoVideoTriggerView : MoreTolvoVideoPopupView
{
    /// <summary>The entry's close delay in seconds; 0 without a placement.</summary>
    public override int CloseButtonTimer() => m_CachedAd?.AdEntry.CloseButtonTimer ?? 0;
}
