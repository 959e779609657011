namespace Tolvo.UI;

/// <summary>Which colour of a style a graphic takes.</summary>
public enum ColorType
{
    /// <summary>No kind chosen: the style's text colour.</summary>
    Default = 0,
    /// <summary>The style's neutral colour.</summary>
    Neutral = 1,
    /// <summary>The style's neutral colour inverted, keeping its alpha.</summary>
    NeutralInverted = 2,
    /// <summary>The style's primary colour.</summary>
    Primary = 3,
    /// <summary>The style's primary colour inverted, keeping its alpha.</summary>
    PrimaryInverted = 4,
    /// <summary>The style's text colour.</summary>
    Text = 5,
    /// <summary>The style's text colour inverted, keeping its alpha.</summary>
    TextInverted = 6,
}
