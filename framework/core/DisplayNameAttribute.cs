namespace Tolvo.Core;

/// <summary>Gives a member another label.</summary>
public sealed class DisplayNameAttribute(string displayName) : InspectorAttribute
{
    public string DisplayName => displayName;
}
