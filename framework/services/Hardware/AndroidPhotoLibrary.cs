namespace Tolvo.Hardware;

/// <summary>Android's photo picker. It is its own callback proxy.</summary>
public sealed class AndroidPhotoLibrary : PhotoLibrary
{
    private readonly DeviceObject _java = DeviceBridge.Class("com.tolvo.hardware.AndroidPhotoLibrary");

    public AndroidPhotoLibrary() => _java.Call("initializeCallbacks", this);

    public override void OpenDeviceLibrary() => _java.Call("openDeviceLibrary");

    public override void SetPhotoGalleryImageMaxQuality(PhotoGalleryImageQuality quality) =>
        _java.Call("setMaxImageQuality", quality.ToString());

    /// <summary>Called by the Android side, on its own thread.</summary>
    public void OnPhotoSelected(string? data) => MainThread.Post(() => Receive(data));
}
