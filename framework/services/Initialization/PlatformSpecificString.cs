namespace Tolvo.Initialization;

/// <summary>One text for each store that the app is built for.</summary>
public sealed class PlatformSpecificString : PlatformSpecific<string>
{
    /// <summary>Texts all unset.</summary>
    public PlatformSpecificString()
    {
    }

    /// <summary>The same text for every store.</summary>
    public PlatformSpecificString(string value) : base(value)
    {
    }
}
