using Tolvo.AgeGates;
using Tolvo.Core;
using Tolvo.Localization;
using Tolvo.Platforms;
using Tolvo.UI;
using Tolvo.UI.Views.Dialogs;
using Tolvo.WebViews;

namespace Tolvo.Legal.UI;

/// <summary>Opens the configured page of a link tapped inside the legal notice's text, online and past the gate.</summary>
public class LinkHandler : Component, IPointerClickHandler
{
    [Saved] private TUIText? _text;
    [Saved] private string _localizationKey = "";
    [Saved] private bool _useWebView = true;
    private int _lastClickFrame = -1;

    /// <summary>The text key of the notice's text that holds the links.</summary>
    public string LocalizationKey
    {
        get => _localizationKey;
        set => _localizationKey = value;
    }

    /// <summary>Opens the listed link under the tap, once a frame and only online, behind a gate when the settings ask.</summary>
    public void OnPointerClick(PointerEventData eventData)
    {
        // One tap reaches the text as a touch and as the mouse pointer that it also drives; it opens one gate.
        if (Time.Frame == _lastClickFrame)
        {
            return;
        }

        _lastClickFrame = Time.Frame;
        if (!NetworkReachabilityDialog.EvaluateConnectivity(null, null) || LinkUnder(eventData.Position) is not { } id)
        {
            return;
        }

        // A link of the text that the notice's settings do not list has nowhere to lead, and the tap is ignored.
        if (LegalRequirementsManager.Configuration is not { } configuration
            || configuration.Links.FirstOrDefault(link => link.TextKey == id) is not { TextKey.Length: > 0 } item)
        {
            return;
        }

        if (configuration.LinksUseAgeGate)
        {
            var gate = new AgeGateBuilder();
            gate.Closed += result =>
            {
                if (result == AgeGateChallengeResult.Success)
                {
                    OpenLink(item);
                }
            };
            gate.ShowAgeGate();
        }
        else
        {
            OpenLink(item);
        }

        LogTelemetry(item.Tag.ToString());
    }

    /// <summary>Counts the opening and shows the page in the app's web view or the browser; nothing without an address.</summary>
    public void OpenLink(LegalPopupConfiguration.PopupItem item)
    {
        LegalRequirementsManager.AddClick(item.Tag);
        if (item.UrlMap.Url is not { Length: > 0 } url)
        {
            return;
        }

        if (_useWebView)
        {
            NativeWebViewManager.Instance.OpenNativeWebView(url);
        }
        else
        {
            CoreServices.Get<IPlatformService>()?.UriHandler.Open(url);
        }
    }

    /// <summary>Sends the "Link" event naming the link's tag.</summary>
    public void LogTelemetry(string linkId) => LegalPopupTelemetry.LogEvent("Link", new Dictionary<string, string> { ["Link"] = linkId });

    /// <summary>Writes the text in the current language.</summary>
    public void LocalizeText()
    {
        if (_text is not null && CoreServices.Get<ILocalizationService>() is { } texts)
        {
            _text.SetValue(texts.GetText(_localizationKey, _localizationKey));
        }
    }

    /// <summary>Writes the text; throws when the text is not set, as the notice would be broken.</summary>
    protected override void OnCreate()
    {
        base.OnCreate();
        if (_text is null)
        {
            throw new NullReferenceException($"The legal notice's link text on {SceneObject.Name} is missing.");
        }

        LocalizeText();
    }

    private string? LinkUnder(Vector2 screenPoint)
    {
        var rect = (RectTransform)_text!.Transform;
        var camera = rect.SceneObject.GetComponentInParent<InterfaceCanvas>()?.EventCamera;
        return InterfaceCanvas.ScreenToLocal(rect, screenPoint, camera) is { } local ? _text.LinkAt(local) : null;
    }
}
