namespace Tolvo.UI;

/// <summary>The toolkit's mask.</summary>
public class TUIMask : Mask;
