namespace Tolvo.Core;

/// <summary>Colours by name.</summary>
public sealed class StringColorDictionary : StringKeyedDictionary<Color, SerializableKeyValuePair<string, Color>>;
