namespace Tolvo.Advertising.Services;

/// <summary>A preload or show request waiting for the coordinator, with the screen it came from.</summary>
public sealed class AdRequest(Advertisement? ad, AdRequest.eType type)
{
    public enum eType
    {
        NONE,
        PRELOAD_AD,
        PRELOAD_REWARD_AD,
        SHOW_AD,
        SHOW_REWARD_AD,
    }

    public Advertisement? Ad { get; } = ad;

    public eType Type { get; } = type;

    /// <summary>The screen that was current when the request was made.</summary>
    public string ViewLocation { get; set; } = "";
}
