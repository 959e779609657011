namespace Tolvo.Advertising.Services;

/// <summary>A preload or show request waiting for the coordinator, with the screen it came from.</summary>
public sealed class AdRequest(Advertisement? ad, AdRequest.eType type)
{
    /// <summary>What a request asks the coordinator to do.</summary>
    public enum eType
    {
        /// <summary>Nothing; never queued.</summary>
        NONE,
        /// <summary>Load a placement ahead of its show.</summary>
        PRELOAD_AD,
        /// <summary>Load a rewarded placement ahead of its show.</summary>
        PRELOAD_REWARD_AD,
        /// <summary>Show a placement.</summary>
        SHOW_AD,
        /// <summary>Show a rewarded placement.</summary>
        SHOW_REWARD_AD,
    }

    /// <summary>The location, reward and prefix of the request.</summary>
    public Advertisement? Ad { get; } = ad;

    /// <summary>What the request asks for.</summary>
    public eType Type { get; } = type;

    /// <summary>The screen that was current when the request was made.</summary>
    public string ViewLocation { get; set; } = "";
}
