using Tolvo.Core;
using Tolvo.Hardware;

namespace Tolvo.Platforms;

/// <summary>Android as the platform. Making it also connects the activity's pen and touch reports.</summary>
public sealed class AndroidPlatformService : IPlatformService
{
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

    public OperatingSystemFamily Family => DeviceInfo.OperatingSystemFamily;
    public string Name => DeviceInfo.OperatingSystem;
    public RuntimePlatform Type => RuntimePlatform.Android;
    public IUriHandler UriHandler { get; } = new SystemUriHandler();

    public Version? Version =>
        Version.TryParse(DeviceBridge.Class("android.os.Build$VERSION").Get<string?>("RELEASE"), out var version)
            ? version
            : null;

    private DeviceObject Java => field ??= DeviceBridge.New("com.tolvo.platforms.android.AndroidPlatform");

    public INativeDialog CreateNativeDialog() => new AndroidNativeDialog();

    public INativeSpinner CreateNativeSpinner() => new AndroidNativeSpinner();

    public bool IsInstalled(string id)
    {
        ArgumentNullException.ThrowIfNull(id);
        return Java.Call<bool>("isInstalled", id);
    }

    public void LogNative(string tag, string message)
    {
        ArgumentNullException.ThrowIfNull(tag);
        ArgumentNullException.ThrowIfNull(message);
        Java.Call("logNative", tag, message);
    }

    public void OpenAppSettings()
    {
    }

    public void ClearData() => Java.Call("clearData", Application.Identifier);

    public string GetExternalStorageDirectory() => Java.Call<string>("GetExternalStorageDirectory");

    private static void OnTouchCancelled() =>
        EngineLogger.Default.Log(LogLevel.Info, nameof(AndroidPlatformService), nameof(OnTouchCancelled));
}
