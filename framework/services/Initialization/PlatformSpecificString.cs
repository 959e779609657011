namespace Tolvo.Initialization;

/// <summary>One text for each store that the app is built for.</summary>
public sealed class PlatformSpecificString : PlatformSpecific<string>
{
    public PlatformSpecificString()
    {
    }

    public PlatformSpecificString(string value) : base(value)
    {
    }
}
