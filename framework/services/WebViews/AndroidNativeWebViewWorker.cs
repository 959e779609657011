using Tolvo.Core;

namespace Tolvo.WebViews;

/// <summary>Shows pages in the app's own Android web view, with multi-touch off while one is up.</summary>
public sealed class AndroidNativeWebViewWorker : INativeWebViewWorker
{
    /// <summary>The Android class that controls the web view.</summary>
    public const string JavaClassName = "com.tolvo.webviews.NativeWebViewController";
    private const string Tag = "WebViews";

    /// <summary>The setting before the first page of a run of opens, or null while no page is up.</summary>
    private static bool? s_inputMultitouchEnabledValue;

    private static DeviceObject Controller => DeviceBridge.Class(JavaClassName);

    /// <summary>Shows the page and turns multi-touch off, remembering the setting of the first page of a run of opens.</summary>
    public void OpenURL(string url)
    {
        Controller.Call("ShowWebView", url);
        s_inputMultitouchEnabledValue ??= Input.MultiTouchEnabled;
        Input.MultiTouchEnabled = false;
    }

    /// <summary>Gives input back and reports the close to the manager.</summary>
    public void CloseView()
    {
        OnViewClosed();
        NativeWebViewManager.Report(nameof(NativeWebViewCallbackKey.Close));
    }

    /// <summary>Not available on Android: only logs a warning.</summary>
    public void SetupPageLoadJavascript(string javascript) => NotImplemented(nameof(SetupPageLoadJavascript));

    /// <summary>The domain lists go to a view that can hold to them; without one, pages stay unrestricted.</summary>
    public void SetupDomainBlacklist(string domains) => Forward(nameof(SetupDomainBlacklist), domains);

    /// <inheritdoc cref="SetupDomainBlacklist"/>
    public void SetupDomainWhitelist(string domains) => Forward(nameof(SetupDomainWhitelist), domains);

    /// <summary>Not available on Android: only logs a warning.</summary>
    public void SetupAllowScrolling(bool isAllowed) => NotImplemented(nameof(SetupAllowScrolling));

    /// <summary>Not available on Android: only logs a warning.</summary>
    public void SetupAllowZooming(bool isAllowed) => NotImplemented(nameof(SetupAllowZooming));

    /// <summary>Not available on Android: logs a warning and gives empty.</summary>
    public string GetCurrentURL()
    {
        NotImplemented(nameof(GetCurrentURL));
        return "";
    }

    /// <summary>Gives multi-touch back its setting from before the first page.</summary>
    public void OnViewClosed()
    {
        if (s_inputMultitouchEnabledValue is { } saved)
        {
            Input.MultiTouchEnabled = saved;
            s_inputMultitouchEnabledValue = null;
        }
    }

    private static void Forward(string method, string domains)
    {
        try
        {
            Controller.Call(method, domains);
        }
        catch (DeviceException)
        {
            NotImplemented(method);
        }
    }

    private static void NotImplemented(string method) =>
        Detolvo.LogWarningFormat(Tag, "Method {0} is not implemented on this platform", method);
}
