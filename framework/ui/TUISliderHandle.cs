namespace Tolvo.UI;

/// <summary>The handle of a toolkit slider.</summary>
public class TUISliderHandle : TUIImage;
