using Tolvo.Core;

namespace Tolvo.WebViews;

/// <summary>Shows pages in the app's own Android web view, with multi-touch off while one is up.</summary>
public sealed class AndroidNativeWebViewWorker : INativeWebViewWorker
{
    public const string JavaClassName = "com.tolvo.webviews.NativeWebViewController";
    private const string Tag = "WebViews";

    /// <summary>The setting before the first page of a run of opens, or null while no page is up.</summary>
    private static bool? s_inputMultitouchEnabledValue;

    private static DeviceObject Controller => DeviceBridge.Class(JavaClassName);

    public void OpenURL(string url)
    {
        Controller.Call("ShowWebView", url);
        s_inputMultitouchEnabledValue ??= Input.MultiTouchEnabled;
        Input.MultiTouchEnabled = false;
    }

    public void CloseView()
    {
        OnViewClosed();
        NativeWebViewManager.Report(nameof(NativeWebViewCallbackKey.Close));
    }

    public void SetupPageLoadJavascript(string javascript) => NotImplemented(nameof(SetupPageLoadJavascript));

    /// <summary>The domain lists go to a view that can hold to them; without one, pages stay unrestricted.</summary>
    public void SetupDomainBlacklist(string domains) => Forward(nameof(SetupDomainBlacklist), domains);

    /// <inheritdoc cref="SetupDomainBlacklist"/>
    public void SetupDomainWhitelist(string domains) => Forward(nameof(SetupDomainWhitelist), domains);

    public void SetupAllowScrolling(bool isAllowed) => NotImplemented(nameof(SetupAllowScrolling));

    public void SetupAllowZooming(bool isAllowed) => NotImplemented(nameof(SetupAllowZooming));

    public string GetCurrentURL()
    {
        NotImplemented(nameof(GetCurrentURL));
        return "";
    }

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
