using Tolvo.Core;
using Tolvo.Hardware;

namespace Tolvo.Platforms;

/// <summary>Android as the platform. Making it also connects the activity's pen and touch reports.</summary>
public sealed class AndroidPlatformService : IPlatformService
{
    /// <summary>Registers the pen, has a development build report policy breaches, and logs each touch taken for a palm.
    /// </summary>
    public AndroidPlatformService()
    {
        CoreServices.Get<IHardwareService>()?.AddDevice<IStylus>(new AndroidStylus());
        if (BuildInfo.IsDevelopmentBuild)
        {
            AndroidStrictMode.SetThreadPolicyDetectAll();
            AndroidStrictMode.SetVmPolicyDetectAll();
        }

        ActivityTouchEventProxy.TouchCancelled += OnTouchCancelled;
    }

    /// <summary>The kind of operating system, as the device reports it.</summary>
    public OperatingSystemFamily Family => DeviceInfo.OperatingSystemFamily;
    /// <summary>The system's name and version, as the device gives them.</summary>
    public string Name => DeviceInfo.OperatingSystem;
    /// <summary>Always Android.</summary>
    public RuntimePlatform Type => RuntimePlatform.Android;
    /// <summary>Opens web and mail addresses with the system's programs.</summary>
    public IUriHandler UriHandler { get; } = new SystemUriHandler();

    /// <summary>The system's release as a version, or null when it does not read as one.</summary>
    public Version? Version =>
        Version.TryParse(DeviceBridge.Class("android.os.Build$VERSION").Get<string?>("RELEASE"), out var version)
            ? version
            : null;

    private DeviceObject Java => field ??= DeviceBridge.New("com.tolvo.platforms.android.AndroidPlatform");

    /// <summary>A new Android alert dialog.</summary>
    public INativeDialog CreateNativeDialog() => new AndroidNativeDialog();

    /// <summary>A new Android progress dialog.</summary>
    public INativeSpinner CreateNativeSpinner() => new AndroidNativeSpinner();

    /// <summary>Whether the package of that identifier is installed.</summary>
    public bool IsInstalled(string id)
    {
        ArgumentNullException.ThrowIfNull(id);
        return Java.Call<bool>("isInstalled", id);
    }

    /// <summary>Writes the message to the system's log under the tag.</summary>
    public void LogNative(string tag, string message)
    {
        ArgumentNullException.ThrowIfNull(tag);
        ArgumentNullException.ThrowIfNull(message);
        Java.Call("logNative", tag, message);
    }

    /// <summary>Does nothing on Android.</summary>
    public void OpenAppSettings()
    {
    }

    /// <summary>Has Android delete the app's data.</summary>
    public void ClearData() => Java.Call("clearData", Application.Identifier);

    /// <summary>The device's external storage folder.</summary>
    public string GetExternalStorageDirectory() => Java.Call<string>("GetExternalStorageDirectory");

    private static void OnTouchCancelled() =>
        EngineLogger.Default.Log(LogLevel.Info, nameof(AndroidPlatformService), nameof(OnTouchCancelled));
}
