using Tolvo.Core;
using Tolvo.Flow;
using Tolvo.Telemetry;
using Tolvo.UI.Views.Dialogs;

namespace Tolvo.WebViews;

/// <summary>Shows a web page over the app, with the app's interface held still until the page closes.</summary>
public sealed class NativeWebViewManager : SingletonComponent<NativeWebViewManager>
{
    /// <summary>The name of the method where the native side reports.</summary>
    public const string CallbackMethodName = nameof(HandleWebViewCallback);
    /// <summary>The event logged when the privacy policy is opened.</summary>
    public const string PrivacyPolicyEvent = "MainMenu_PrivacyPolicy";

    private readonly List<EventSystem> _suspendedEventSystems = [];

    [Saved] private NativeWebViewConfiguration? _configuration;

    /// <summary>The platform's web view; where there is none, a stand-in that reports every page closed.</summary>
    internal static INativeWebViewWorker Worker { get; set; } = Application.Platform == RuntimePlatform.Android
        ? new AndroidNativeWebViewWorker()
        : new DefaultNativeWebViewWorker();

    /// <summary>Shows the page through the one manager, made if need be.</summary>
    public static void NativeWebViewShowView(string url) => Instance.OpenNativeWebView(url);

    /// <summary>Has the worker show the page, without the manager's options, domain lists or holding of the interface.</summary>
    public static void OpenUrlInNativeWebView(string url) => Worker.OpenURL(url);

    /// <summary>Has the worker take the page away.</summary>
    public static void CloseNativeWebView() => Worker.CloseView();

    /// <summary>Lets pages come only from the domains, given joined by commas.</summary>
    public static void SetupDomainWhitelist(string domains) => Worker.SetupDomainWhitelist(domains);

    /// <summary>Keeps pages from the domains, given joined by commas.</summary>
    public static void SetupDomainBlacklist(string domains) => Worker.SetupDomainBlacklist(domains);

    /// <summary>Has the page run the script once it has loaded.</summary>
    public static void SetupPageLoadJavascript(string javascript) => Worker.SetupPageLoadJavascript(javascript);

    /// <summary>Whether the page may scroll.</summary>
    public static void SetupAllowScrolling(bool isAllowed) => Worker.SetupAllowScrolling(isAllowed);

    /// <summary>Whether the page may zoom.</summary>
    public static void SetupAllowZooming(bool isAllowed) => Worker.SetupAllowZooming(isAllowed);

    /// <summary>The address of the page shown, or empty when the worker cannot say.</summary>
    public static string GetCurrentURL() => Worker.GetCurrentURL();

    /// <summary>Hands a worker's report to the manager, if one exists.</summary>
    internal static void Report(string callbackName)
    {
        if (!IsInstanceNull)
        {
            Instance.HandleWebViewCallback(callbackName);
        }
    }

    /// <summary>Turns each of the components that exist on or off.</summary>
    public static void SetEnabled<T>(List<T> behaviours, bool isEnabled) where T : Component
    {
        ArgumentNullException.ThrowIfNull(behaviours);
        foreach (var behaviour in behaviours.Where(behaviour => behaviour.Exists()))
        {
            behaviour.Enabled = isEnabled;
        }
    }

    /// <exception cref="ArgumentException">A callback of the same kind is still registered.</exception>
    public void OpenNativeWebView(string url, params NativeWebViewOption?[] options)
    {
        if (NativeWebViewTelemetry.PrivacyPolicyUrl is { Length: > 0 } privacyPolicy && privacyPolicy == url)
        {
            TolvoTelemetry.LogEvent(PrivacyPolicyEvent, null);
        }

        foreach (var option in options.OfType<NativeWebViewOption>())
        {
            Apply(option);
        }

        if (_configuration is { } configuration)
        {
            if (configuration.HasWhitelist)
            {
                Worker.SetupDomainWhitelist(configuration.Whitelist);
            }
            else if (configuration.HasBlacklist)
            {
                Worker.SetupDomainBlacklist(configuration.Blacklist);
            }
        }

        Worker.OpenURL(url);
        SuspendInterface();
    }

    /// <summary>Where the native side reports "Close", "Timeout" or "PageLoad"; any other name is ignored.</summary>
    public void HandleWebViewCallback(string callbackName)
    {
        if (Enum.GetNames<NativeWebViewCallbackKey>().Contains(callbackName, StringComparer.Ordinal))
        {
            CallbackHandler.Native.Invoke(Enum.Parse<NativeWebViewCallbackKey>(callbackName));
        }
    }

    /// <summary>Where the native side asks for the page to close.</summary>
    public void CloseCurrentWebView(string message) => Worker.CloseView();

    /// <summary>Loads the domain lists, takes the native reports and starts listening for a restricted browser.</summary>
    protected override void Initialize()
    {
        base.Initialize();
        if (_configuration is null)
        {
            _configuration = DataAsset.Create<NativeWebViewConfiguration>();
            _configuration.Load();
        }

        CallbackHandler.Native.Clear();
        CallbackHandler.Native.Register(NativeWebViewCallbackKey.Close, OnClosed);
        CallbackHandler.Native.Register(NativeWebViewCallbackKey.Timeout, OnTimedOut);
        CallbackHandler.Native.Register(NativeWebViewCallbackKey.PageLoad, OnPageLoaded);
        NativeWebViewRestrictionsListener.Initialize();
    }

    private static void Apply(NativeWebViewOption option)
    {
        switch (option.OptionType)
        {
            case NativeWebViewOptionType.CloseCallback or NativeWebViewOptionType.TimeoutCallback
                or NativeWebViewOptionType.PageLoadedCallback when option.OptionValue is Action callback:
                CallbackHandler.User.Register(option.OptionType, callback);
                break;
            case NativeWebViewOptionType.Javascript when option.OptionValue is string { Length: > 0 } script:
                Worker.SetupPageLoadJavascript(script);
                break;
            case NativeWebViewOptionType.IsScrollable:
                Worker.SetupAllowScrolling(option.OptionAs<bool>());
                break;
            case NativeWebViewOptionType.IsZoomable:
                Worker.SetupAllowZooming(option.OptionAs<bool>());
                break;
        }
    }

    /// <summary>Each open adds the systems still live, so that a second page before a close loses none of the first's.</summary>
    private void SuspendInterface()
    {
        var live = Scenes.FindAll<EventSystem>().Where(system => system.IsLive).ToList();
        _suspendedEventSystems.AddRange(live);
        SetEnabled(live, false);
    }

    private void OnClosed()
    {
        CallbackHandler.User.Invoke(NativeWebViewOptionType.CloseCallback);
        Worker.OnViewClosed();
        SetEnabled(_suspendedEventSystems, true);
        _suspendedEventSystems.Clear();
        CallbackHandler.User.Clear();
    }

    /// <summary>The page that could not load is taken away, so that the dialog over the app can be touched and the next
    /// page opened.</summary>
    private void OnTimedOut()
    {
        ShowNoInternetDialog();
        CallbackHandler.User.Invoke(NativeWebViewOptionType.TimeoutCallback);
        Worker.CloseView();
    }

    private void OnPageLoaded() => CallbackHandler.User.Invoke(NativeWebViewOptionType.PageLoadedCallback);

    private static void ShowNoInternetDialog()
    {
        var dialog = new DialogBuilder
        {
            IsLocalized = true,
            MessageText = "NO_INTERNET_POPUP_MSG",
            ConfirmButtonText = "CONFIRM_BUTTON_MSG",
            IsCloseButtonActive = false,
        };
        dialog.Confirmed += () =>
        {
            if (!FlowManager.IsInstanceNull)
            {
                FlowManager.Instance.TriggerAction("CLOSE", loadingMode: SceneLoadMode.Additive);
            }
        };
        dialog.ShowDialog();
    }
}
