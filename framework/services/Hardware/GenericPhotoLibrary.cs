namespace Tolvo.Hardware;

/// <summary>The library of a platform without a picker.</summary>
public sealed class GenericPhotoLibrary : PhotoLibrary
{
    /// <summary>A blank one-pixel texture, as nothing can be picked.</summary>
    public override Texture GetLastSelectedPhotoFromLibrary() => new(1, 1);
}
