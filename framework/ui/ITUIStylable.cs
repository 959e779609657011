namespace Tolvo.UI;

/// <summary>A component that a screen gives its style to; screens find them by this base.</summary>
public interface ITUIStylable;

/// <summary>A component that takes a style of this kind.</summary>
public interface ITUIStylable<in TStyle> : ITUIStylable
{
    /// <summary>Takes the style, styling the component at once.</summary>
    TStyle? Style { set; }
}
