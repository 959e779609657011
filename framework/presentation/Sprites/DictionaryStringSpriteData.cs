namespace Tolvo.Sprites;

/// <summary>The sprites of one resolution, by name.</summary>
public sealed class DictionaryStringSpriteData : TolvoSpriteDictionary<string, SpriteData>;
