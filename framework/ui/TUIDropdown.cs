namespace Tolvo.UI;

/// <summary>The toolkit's dropdown.</summary>
public class TUIDropdown : Dropdown
{
    /// <summary>The text of the chosen option; empty without options.</summary>
    public string CurrentSelection() => Value < Options.Count ? Options[Value].Text : "";
}
