namespace Tolvo.Hardware;

/// <summary>Lets the user pick one of the device's photos.</summary>
public interface IPhotoLibrary : IHardwareDevice
{
    /// <summary>Raised with the photo the user picked.</summary>
    event Action<Texture>? ImageSelected;

    /// <summary>Opens the device's picker, where there is one.</summary>
    void OpenDeviceLibrary();

    /// <summary>Has the picker deliver images no larger than the quality given.</summary>
    void SetPhotoGalleryImageMaxQuality(PhotoGalleryImageQuality quality);

    /// <summary>The photo last picked, or null.</summary>
    Texture? GetLastSelectedPhotoFromLibrary();
}
