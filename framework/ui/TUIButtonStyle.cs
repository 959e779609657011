namespace Tolvo.UI;

/// <summary>Which of a style's two button looks a button takes.</summary>
public enum TUIButtonStyle
{
    /// <summary>The style's usual button look.</summary>
    Default = 0,
    /// <summary>The style's second button look.</summary>
    Alternate = 1,
}
