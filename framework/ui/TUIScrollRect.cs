namespace Tolvo.UI;

/// <summary>The toolkit's scroll view.</summary>
public class TUIScrollRect : ScrollRect;
