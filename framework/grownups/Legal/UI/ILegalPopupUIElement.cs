namespace Tolvo.Legal.UI;

/// <summary>A part of the legal notice built from one of its configured links.</summary>
public interface ILegalPopupUIElement
{
    /// <summary>Fills the part from the link's settings.</summary>
    void Setup(LegalPopupConfiguration.PopupItem item);
}
