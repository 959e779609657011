namespace Tolvo.UI;

/// <summary>What a touch button calls when it is pressed, released, fired or cancelled.</summary>
public delegate void UIButtonResponse();
