namespace Tolvo.UI;

/// <summary>The axes along which an object follows the camera's visible size, or keeps inside the safe area.</summary>
public enum RepositiontoResizeCamAxis
{
    XAndY = 0,
    XOnly = 1,
    YOnly = 2,
}
