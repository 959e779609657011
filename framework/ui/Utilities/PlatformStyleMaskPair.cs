namespace Tolvo.UI.Utilities;

/// <summary>A platform and the style mask a control takes on it.</summary>
public sealed class PlatformStyleMaskPair
{
    [Saved] public RuntimePlatform Platform { get; set; }

    [Saved] public TUIStyleMask Mask { get; set; }
}
