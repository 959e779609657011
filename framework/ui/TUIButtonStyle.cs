namespace Tolvo.UI;

/// <summary>Which of a style's two button looks a button takes.</summary>
public enum TUIButtonStyle
{
    Default = 0,
    Alternate = 1,
}
