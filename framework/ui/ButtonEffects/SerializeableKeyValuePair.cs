namespace Tolvo.UI.ButtonEffects;

/// <summary>A text key and a text value that a template writes, such as a flow parameter.</summary>
public sealed class SerializeableKeyValuePair
{
    [Saved] private string _key = "";
    [Saved] private string _value = "";

    /// <summary>The key, such as a parameter's name.</summary>
    public string Key => _key;

    /// <summary>The value under the key.</summary>
    public string Value => _value;
}
