namespace Tolvo.UI;

/// <summary>The toolkit's layout element.</summary>
public class TUILayoutElement : LayoutElement;
