namespace Tolvo.Content;

/// <summary>One key of a <see cref="Loader"/>.</summary>
/// <param name="AssetPath">The template's resource path; anything from its first dot on is ignored.</param>
/// <param name="PrefixAssetPath">A second path, which is never loaded.</param>
public readonly record struct AssetKeyValuePair(
    [property: Saved] string Key, [property: Saved] string AssetPath, [property: Saved] string? PrefixAssetPath = null);
