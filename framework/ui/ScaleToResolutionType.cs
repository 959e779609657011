namespace Tolvo.UI;

/// <summary>Which sides of an object rescaling changes.</summary>
public enum ScaleToResolutionType
{
    All = 0,
    WidthOnly = 1,
    HeightOnly = 2,
}
