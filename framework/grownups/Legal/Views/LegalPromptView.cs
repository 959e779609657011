using System.Globalization;
using Tolvo.Core;
using Tolvo.Flow;
using Tolvo.Legal.UI;
using Tolvo.Localization;
using Tolvo.Telemetry;
using Tolvo.UI;
using Tolvo.UI.Views.Dialogs;

namespace Tolvo.Legal.Views;

/// <summary>The legal notice's dialog: its message, its links to the policy and the agreement, and the rating board's logo.</summary>
public class LegalPromptView : DialogPromptView
{
    /// <summary>The parameter holding the notice's settings.</summary>
    public const string ConfigKey = "LEGAL_CONFIG";
    /// <summary>The parameter marking the older notice, whose message is plain text.</summary>
    public const string MessageKey = "LEGAL_PROMPT_TEXT";
    /// <summary>The flow action that closes the notice.</summary>
    public const string CloseAction = "CLOSE_LEGAL_PROMPT";

    [Saved] private SceneObject? _linkParent;
    [Saved] private Transform? _linkAnchor;
    [Saved] private SceneObject? _linkTemplate;
    [Saved] private SceneObject? _esrbLogo;
    [Saved] private TUIText? _richText;
    private LegalLink? _eulaLink;
    private LegalLink? _ppLink;
    private bool _handleMultiTouchCachedValue;

    /// <summary>Builds the links and the logo, then shows the plain message, or the newer text with its links inside.</summary>
    public override void OnViewLoaded(Dictionary<string, object?>? parameters)
    {
        base.OnViewLoaded(parameters);
        _handleMultiTouchCachedValue = Input.MultiTouchEnabled;
        if (parameters?.TryGetValue(ConfigKey, out var value) != true)
        {
            return;
        }

        var configuration = value as LegalPopupConfiguration;
        if (configuration is not null)
        {
            SetupElements(configuration.Links);
            // The badge shows only with the board's page for the game to lead to.
            _esrbLogo?.SetActive(configuration.EsrbLogo is { Show: true, Url.Length: > 0 });
        }

        if (parameters.ContainsKey(MessageKey))
        {
            MessageText?.SceneObject.SetActive(true);
            _richText?.SceneObject.SetActive(false);
        }
        else if (_richText.Exists())
        {
            if (configuration is not null && LegalRequirementsManager.IsUpdateAvailable())
            {
                TolvoTelemetry.SetUserProperty("EULA_NOTICE_DATE", configuration.UpdateNoticeDate().ToString("G", CultureInfo.CurrentCulture));
            }

            FillRichText(parameters);
            TolvoTelemetry.LogEvent("OpenLegalPopup", null, ignoreWhitelist: true);
        }
    }

    /// <summary>Gives multi-touch back as it was before the notice.</summary>
    public override void CloseView(Dictionary<string, object?>? parameters)
    {
        base.CloseView(parameters);
        Input.MultiTouchEnabled = _handleMultiTouchCachedValue;
    }

    /// <summary>Asks the flow to close the notice.</summary>
    public override void OnCloseButtonReleased(ITUIButton button)
    {
        if (!FlowManager.IsInstanceNull)
        {
            FlowManager.Instance.TriggerAction(CloseAction, null, null, SceneLoadMode.Additive);
        }
    }

    // The newer notice carries its links inside its text, so the buttons for them go.
    private void FillRichText(Dictionary<string, object?> parameters)
    {
        if (CoreServices.Get<ILocalizationService>() is not { } texts || parameters.GetValueOrDefault("MESSAGE") is not { } message)
        {
            return;
        }

        MessageText?.SceneObject.SetActive(false);
        _richText!.SceneObject.SetActive(true);
        var key = Convert.ToString(message, CultureInfo.InvariantCulture) ?? "";
        _richText.SetValue(texts.GetText(key, key));
        if (Screen.Height > Screen.Width)
        {
            _richText.MaxSize *= 2;
        }

        _eulaLink?.SceneObject.SetActive(false);
        _ppLink?.SceneObject.SetActive(false);
    }

    private void SetupElements(IReadOnlyList<LegalPopupConfiguration.PopupItem> items)
    {
        if (items.Count == 0)
        {
            _linkParent?.SetActive(false);
            return;
        }

        foreach (var item in items)
        {
            if (!_linkTemplate.Exists() || Instantiate(_linkTemplate, _linkAnchor)?.GetComponent<LegalLink>() is not { } link)
            {
                continue;
            }

            link.Setup(item);
            switch (item.Tag)
            {
                case LegalPopupConfiguration.LinkTag.PrivacyPolicy:
                    _ppLink = link;
                    break;
                case LegalPopupConfiguration.LinkTag.Eula:
                    _eulaLink = link;
                    break;
            }
        }
    }
}
