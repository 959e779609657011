namespace Tolvo.UI;

/// <summary>What a style may change on a control.</summary>
[Flags]
public enum TUIStyleMask
{
    /// <summary>The style changes nothing.</summary>
    None = 0,
    /// <summary>The style colours the background.</summary>
    Background = 1,
    /// <summary>The style chooses the sounds.</summary>
    SoundEffects = 2,
    /// <summary>The style colours the text.</summary>
    Text = 4,
    /// <summary>The style changes everything.</summary>
    Default = 0x7fffffff,
}
