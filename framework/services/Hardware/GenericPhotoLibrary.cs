namespace Tolvo.Hardware;

/// <summary>The library of a platform without a picker.</summary>
public sealed class GenericPhotoLibrary : PhotoLibrary
{
    public override Texture GetLastSelectedPhotoFromLibrary() => new(1, 1);
}
