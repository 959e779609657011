namespace Tolvo.Engine;

/// <summary>
/// Marks a saved text, or list of texts, whose values must be keys of a named set, such as the strings' keys, so that the
/// content check finds a key that is misspelt. Whoever owns the set lists it with <see cref="ContentKeys.Register"/>.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class KeyOfAttribute(string set) : Attribute
{
    /// <summary>The name of the set whose keys the values must be.</summary>
    public string Set => set;
}
