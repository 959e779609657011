using Tolvo.Core;
using Tolvo.Flow;
using Tolvo.Platforms;
using Tolvo.Settings.Configurations;
using Tolvo.UI.Views.Dialogs;
using Tolvo.WebViews;

namespace Tolvo.Settings.ButtonEffects;

/// <summary>A settings button that opens one of the configuration's outside addresses, online and past the gate.</summary>
public class OpenUrlButtonEffect : AgeGateButtonEffect
{
    [Saved] private SettingsUrlType _urlType;
    [Saved] private bool _useNativeWebView;
    [Saved] private TextAsset? _javascriptSource;

    /// <summary>Which of the configuration's addresses the button opens.</summary>
    public SettingsUrlType UrlType => _urlType;

    /// <summary>The address that the button would open; empty when none is configured, and then the row stays switched off.</summary>
    public virtual string Url => GetUrl(Configuration, _urlType);

    /// <summary>Whether an address is configured.</summary>
    public override bool HasDestination => Url.Length > 0;

    /// <summary>The configuration's address of that kind; empty without a configuration or an address.</summary>
    public static string GetUrl(SettingsConfiguration? config, SettingsUrlType urlType) => config?.GetUrl(urlType) ?? "";

    /// <summary>Hands an address to the system's one opener, which takes web and store addresses only.</summary>
    public static void OpenUrl(string? url)
    {
        if (!string.IsNullOrEmpty(url) && CoreServices.Get<IPlatformService>()?.UriHandler is { } handler)
        {
            handler.Open(url);
        }
    }

    /// <summary>Asks the flow for an action, loading its screen over the settings.</summary>
    public static void TriggerFlowAction(string action, Dictionary<string, object?>? parameters)
    {
        if (!FlowManager.IsInstanceNull)
        {
            FlowManager.Instance.TriggerAction(action, parameters, null, SceneLoadMode.Additive);
        }
    }

    /// <summary>Opens the button's address as it is set to: in the app's web view or the system's opener.</summary>
    public void OpenUrl() => OpenUrl(Url, _useNativeWebView);

    /// <summary>Shows a page in the app's own web view, with the button's script run on it when it has one.</summary>
    public void OpenNativeWebView(string url)
    {
        if (_javascriptSource?.Text is not { Length: > 0 } script)
        {
            NativeWebViewManager.Instance.OpenNativeWebView(url);
        }
        else
        {
            NativeWebViewManager.Instance.OpenNativeWebView(url, NativeWebViewOption.Javascript(ProcessJavascript(script)));
        }
    }

    /// <summary>The script that the page runs once loaded.</summary>
    public virtual string ProcessJavascript(string source) => source;

    /// <summary>Opens an address in the app's web view or the system's opener; nothing for an empty one.</summary>
    protected virtual void OpenUrl(string url, bool useNativeView)
    {
        if (url.Length == 0)
        {
            return;
        }

        if (useNativeView)
        {
            OpenNativeWebView(url);
        }
        else
        {
            OpenUrl(url);
        }
    }

    /// <summary>Whether the device is online, telling the grown-up when not.</summary>
    protected override bool ArePreconditionsSatisfied() => NetworkReachabilityDialog.EvaluateConnectivity(null, null);

    /// <summary>Opens the address.</summary>
    protected override void OnAgeGateSuccess() => OpenUrl();
}
