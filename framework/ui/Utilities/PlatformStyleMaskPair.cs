namespace Tolvo.UI.Utilities;

/// <summary>A platform and the style mask a control takes on it.</summary>
public sealed class PlatformStyleMaskPair
{
    /// <summary>The platform the mask is for.</summary>
    [Saved] public RuntimePlatform Platform { get; set; }

    /// <summary>What a style may change on that platform.</summary>
    [Saved] public TUIStyleMask Mask { get; set; }
}
