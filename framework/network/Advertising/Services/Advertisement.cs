namespace Tolvo.Advertising.Services;

/// <summary>One requested placement: where, with which prefix and reward, and whether the timers count.</summary>
public sealed class Advertisement(string location, float reward, string locationPrefix)
{
    public string Location { get; } = location;

    public string LocationPrefix { get; } = locationPrefix;

    public float RewardValue { get; } = reward;

    public bool IgnoreTimersValue { get; set; }
}
