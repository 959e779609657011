namespace Tolvo.Advertising;

/// <summary>Reading a placement entry's kind, and the truncation behind the placement timers.</summary>
public static class AdExtensions
{
    /// <summary>The kind the entry names; anything but a member's exact name counts as none.</summary>
    public static AdConfig.AdType AdType(this AdConfig.AdEntry entry) =>
        Enum.GetNames<AdConfig.AdType>().Contains(entry.Type) ? Enum.Parse<AdConfig.AdType>(entry.Type!) : AdConfig.AdType.None;

    /// <summary>The whole seconds of a time, dropping any fraction, as every placement timer counts them.</summary>
    public static double TruncateDouble(double value) => Math.Truncate(value);
}
