namespace Tolvo.UI;

/// <summary>The toolkit's rectangle mask.</summary>
public class TUIRectMask2D : RectMask;
