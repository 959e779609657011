namespace Tolvo.Core;

/// <summary>Gives a member another label.</summary>
public sealed class DisplayNameAttribute(string displayName) : InspectorAttribute
{
    /// <summary>The label shown in place of the member's name.</summary>
    public string DisplayName => displayName;
}
