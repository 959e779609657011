namespace Tolvo.Advertising.Services;

/// <summary>One requested placement: where, with which prefix and reward, and whether the timers count.</summary>
public sealed class Advertisement(string location, float reward, string locationPrefix)
{
    /// <summary>The location to show or preload at.</summary>
    public string Location { get; } = location;

    /// <summary>The prefix the location's entries must match; empty matches any.</summary>
    public string LocationPrefix { get; } = locationPrefix;

    /// <summary>The reward the show promises; 0 for a preload or a plain show.</summary>
    public float RewardValue { get; } = reward;

    /// <summary>Whether the show skips the services' rules and timers.</summary>
    public bool IgnoreTimersValue { get; set; }
}
