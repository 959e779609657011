namespace Tolvo.UI;

/// <summary>Which colour of a style a graphic takes.</summary>
public enum ColorType
{
    Default = 0,
    Neutral = 1,
    NeutralInverted = 2,
    Primary = 3,
    PrimaryInverted = 4,
    Text = 5,
    TextInverted = 6,
}
