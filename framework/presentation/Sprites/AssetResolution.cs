using System.Globalization;

namespace Tolvo.Sprites;

/// <summary>One resolution for the atlas builder to make. Sorting puts the higher scales first.</summary>
public class AssetResolution : IComparable<AssetResolution>
{
    /// <summary>The largest side of a page, in pixels, that a new resolution starts with.</summary>
    public const int DefaultTextureMaximumSize = 1024;

    /// <summary>The side of a dicing cell, in pixels, that a new resolution starts with.</summary>
    public const int DefaultDicingSize = 64;

    [Saved] private float _scale = 1f;
    [Saved] private int _maxAtlasSize = DefaultTextureMaximumSize;
    [Saved] private int _dicingSize = DefaultDicingSize;
    [Saved] private bool _isEnabled = true;

    /// <summary>Pixel density against the base resolution; only values above 0 are taken.</summary>
    public float Scale
    {
        get => _scale;
        set => _scale = value > 0f ? value : _scale;
    }

    /// <summary>The largest side of a page, in pixels.</summary>
    public int MaxAtlasSize
    {
        get => _maxAtlasSize;
        set => _maxAtlasSize = value;
    }

    /// <summary>The side of a cell when pictures are diced; only values above 1 are taken.</summary>
    public int DicingSize
    {
        get => _dicingSize;
        set => _dicingSize = value > 1 ? value : _dicingSize;
    }

    /// <summary>Whether the atlas builder makes this resolution.</summary>
    public bool IsEnabled
    {
        get => _isEnabled;
        set => _isEnabled = value;
    }

    /// <summary>Whether the two have the same scale, or are both null.</summary>
    public static bool operator ==(AssetResolution? left, AssetResolution? right) =>
        left is null ? right is null : right is not null && left._scale == right._scale;

    /// <summary>Whether the two differ in scale, or only one is null.</summary>
    public static bool operator !=(AssetResolution? left, AssetResolution? right) => !(left == right);

    /// <summary>Orders the higher scale first, and null last.</summary>
    public int CompareTo(AssetResolution? other) => other is null ? -1 : -_scale.CompareTo(other._scale);

    /// <summary>Objects are the same only when they are one, whatever their scales.</summary>
    public override bool Equals(object? obj) => ReferenceEquals(this, obj);

    /// <summary>A hash of the object itself, in keeping with its equality.</summary>
    public override int GetHashCode() => System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(this);

    /// <summary>"@2x" for a scale of 2, in the user's number format.</summary>
    public override string ToString() => Format(_scale);

    internal static string Format(float scale) => "@" + scale.ToString(CultureInfo.CurrentCulture) + "x";
}
