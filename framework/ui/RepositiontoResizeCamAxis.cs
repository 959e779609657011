namespace Tolvo.UI;

/// <summary>The axes along which an object follows the camera's visible size, or keeps inside the safe area.</summary>
public enum RepositiontoResizeCamAxis
{
    /// <summary>Across and up.</summary>
    XAndY = 0,
    /// <summary>Across only.</summary>
    XOnly = 1,
    /// <summary>Up only.</summary>
    YOnly = 2,
}
