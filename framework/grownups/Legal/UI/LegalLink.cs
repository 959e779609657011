using Tolvo.UI;

namespace Tolvo.Legal.UI;

/// <summary>A link button under the legal notice: its label and where its button leads.</summary>
public class LegalLink : Component, ILegalPopupUIElement
{
    [Saved] private TUIText? _text;
    [Saved] private OpenLinkButtonEffect? _buttonEffect;

    /// <summary>Shows the link's label and points its button at the link's page, gated as the link says.</summary>
    public void Setup(LegalPopupConfiguration.PopupItem item)
    {
        _text?.SetLocalizationKey(item.TextKey);
        if (_buttonEffect is { } effect)
        {
            effect.URL = item.UrlMap.Url;
            effect.UseAgeGate = item.UseAgeGate;
            effect.Tag = item.Tag;
        }
    }
}
