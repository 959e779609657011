namespace Tolvo.LegalRequirements.Popup;

/// <summary>The text sizes that one language needs on screens of one orientation, where its words run long.</summary>
public record struct TextOverrideData(
    [property: Saved] int FontSize,
    [property: Saved] int MinTextSize,
    [property: Saved] int MaxTextSize,
    [property: Saved] TextOrientationOptions Orientation,
    [property: Saved] string LocaleId);

/// <summary>Which way up the screen stands.</summary>
public enum TextOrientationOptions
{
    /// <summary>Wider than tall.</summary>
    Landscape = 0,
    /// <summary>Taller than wide.</summary>
    Portrait = 1,
}
