namespace Tolvo.Hardware;

/// <summary>Lets the user pick one of the device's photos.</summary>
public interface IPhotoLibrary : IHardwareDevice
{
    event Action<Texture>? ImageSelected;

    void OpenDeviceLibrary();

    void SetPhotoGalleryImageMaxQuality(PhotoGalleryImageQuality quality);

    Texture? GetLastSelectedPhotoFromLibrary();
}
