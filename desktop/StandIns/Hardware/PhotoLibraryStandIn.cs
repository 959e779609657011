namespace Tolvo.Desktop.StandIns;

/// <summary>There is no photo picker, so no photo is ever picked.</summary>
[StandIn("com.tolvo.hardware.AndroidPhotoLibrary")]
public sealed class PhotoLibraryStandIn
{
    public object? Proxy { get; private set; }

    public string? MaxImageQuality { get; private set; }

    public void InitializeCallbacks(object proxy) => Proxy = proxy;

    public void SetMaxImageQuality(string quality) => MaxImageQuality = quality;

    public void OpenDeviceLibrary() => Log.Info("This device has no photo library.");
}
