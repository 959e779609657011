namespace Tolvo.Hardware;

/// <summary>Keeps the last picked photo until the next one replaces it. Without a native picker, none is ever picked.</summary>
public abstract class PhotoLibrary : IPhotoLibrary
{
    private Texture? _image;

    /// <summary>Raised with each photo picked, or with the last one again when the picker gives none.</summary>
    public event Action<Texture>? ImageSelected;

    /// <summary>Does nothing without a native picker.</summary>
    public virtual void OpenDeviceLibrary()
    {
    }

    /// <summary>Does nothing without a native picker.</summary>
    public virtual void SetPhotoGalleryImageMaxQuality(PhotoGalleryImageQuality quality)
    {
    }

    /// <summary>The photo last picked, or null before one was.</summary>
    public virtual Texture? GetLastSelectedPhotoFromLibrary() => _image;

    /// <summary>Decodes a PNG or JPEG and announces it; without data, announces the previous photo again.</summary>
    protected void Receive(string? base64)
    {
        if (!string.IsNullOrEmpty(base64))
        {
            var bytes = Convert.FromBase64String(base64);
            EngineObject.Destroy(_image);
            _image = new Texture(1, 1);
            _image.LoadImage(bytes);
        }

        if (_image.Exists())
        {
            ImageSelected?.Invoke(_image);
        }
    }
}
