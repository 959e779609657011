using Tolvo.AgeGates;
using Tolvo.UI;
using Tolvo.UI.Views.Dialogs;
using Tolvo.WebViews;

namespace Tolvo.Legal.UI;

/// <summary>A button of the legal notice that opens an outside page as it is pressed, online and past the gate.</summary>
public class OpenLinkButtonEffect : TUIButtonEffect
{
    [Saved] private TUIText? _text;
    [Saved] private string _url = "";
    [Saved] private bool _useAgeGate = true;
    [Saved] private LegalPopupConfiguration.LinkTag _tag;

    /// <summary>The page the button opens; empty opens nothing.</summary>
    public string URL
    {
        get => _url;
        set => _url = value;
    }

    /// <summary>Whether a gate comes before the page.</summary>
    public bool UseAgeGate
    {
        get => _useAgeGate;
        set => _useAgeGate = value;
    }

    /// <summary>What the link stands for, so that its openings are counted; undefined counts nothing.</summary>
    public LegalPopupConfiguration.LinkTag Tag
    {
        get => _tag;
        set => _tag = value;
    }

    /// <summary>The parameters of the button's event, kept from one press to the next.</summary>
    public Dictionary<string, string> TelemetryParameters { get; } = [];

    /// <summary>Counts the opening and shows the page in the app's web view.</summary>
    public virtual void OpenURL()
    {
        LogTelemetry();
        if (_tag != LegalPopupConfiguration.LinkTag.Undefined)
        {
            LegalRequirementsManager.AddClick(_tag);
        }

        if (_url.Length > 0)
        {
            NativeWebViewManager.Instance.OpenNativeWebView(_url);
        }
    }

    /// <summary>Sends the "Link" event with the button's label.</summary>
    public virtual void LogTelemetry()
    {
        TelemetryParameters["Link"] = _text?.Value ?? "";
        LegalPopupTelemetry.LogEvent("Link", TelemetryParameters);
    }

    /// <summary>Opens the page when online, once a gate is passed when one is asked for.</summary>
    protected override void OnButtonPressed(ITUIButton button)
    {
        base.OnButtonPressed(button);
        if (!NetworkReachabilityDialog.EvaluateConnectivity(null, null))
        {
            return;
        }

        if (!_useAgeGate)
        {
            OpenURL();
            return;
        }

        var gate = new AgeGateBuilder();
        gate.Succeeded += OpenURL;
        gate.ShowAgeGate();
    }
}
