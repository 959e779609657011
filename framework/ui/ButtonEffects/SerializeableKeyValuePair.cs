namespace Tolvo.UI.ButtonEffects;

/// <summary>A text key and a text value that a template writes, such as a flow parameter.</summary>
public sealed class SerializeableKeyValuePair
{
    [Saved] private string _key = "";
    [Saved] private string _value = "";

    public string Key => _key;

    public string Value => _value;
}
