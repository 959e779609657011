namespace Tolvo.UI;

/// <summary>What a style may change on a control.</summary>
[Flags]
public enum TUIStyleMask
{
    None = 0,
    Background = 1,
    SoundEffects = 2,
    Text = 4,
    Default = 0x7fffffff,
}
