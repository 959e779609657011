namespace Tolvo.Hardware;

/// <summary>The iOS picker, which opens nothing in this build.</summary>
public sealed class iOSPhotoLibrary : PhotoLibrary
{
    /// <summary>The one library: the native callback carries no receiver.</summary>
    public static iOSPhotoLibrary Shared => field ??= new iOSPhotoLibrary();

    /// <summary>Called by the native side with the photo as Base64, or with nothing to show the last again.</summary>
    public static void OnPhotoSelected(string? data) => Shared.Receive(data);
}
