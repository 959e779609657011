namespace Tolvo.UI;

/// <summary>Which sides of an object rescaling changes.</summary>
public enum ScaleToResolutionType
{
    /// <summary>Width and height.</summary>
    All = 0,
    /// <summary>Width only.</summary>
    WidthOnly = 1,
    /// <summary>Height only.</summary>
    HeightOnly = 2,
}
