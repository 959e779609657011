namespace Tolvo.Hardware;

/// <summary>Android's photo picker. It is its own callback proxy.</summary>
public sealed class AndroidPhotoLibrary : PhotoLibrary
{
    private readonly DeviceObject _java = DeviceBridge.Class("com.tolvo.hardware.AndroidPhotoLibrary");

    /// <summary>Registers this library as the Android side's callback.</summary>
    public AndroidPhotoLibrary() => _java.Call("initializeCallbacks", this);

    /// <summary>Opens the system's picker; the choice arrives through <see cref="OnPhotoSelected"/>.</summary>
    public override void OpenDeviceLibrary() => _java.Call("openDeviceLibrary");

    /// <summary>Has the picker deliver images no larger than the quality given.</summary>
    public override void SetPhotoGalleryImageMaxQuality(PhotoGalleryImageQuality quality) =>
        _java.Call("setMaxImageQuality", quality.ToString());

    /// <summary>Called by the Android side, on its own thread.</summary>
    public void OnPhotoSelected(string? data) => MainThread.Post(() => Receive(data));
}
