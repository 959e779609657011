using Tolvo.Platforms;

namespace Tolvo.Hardware;

/// <summary>Uses the iOS speaker, storage and photo library.</summary>
public sealed class iOSHardwareService(IPermissionsService permissions) : HardwareService(permissions)
{
    /// <summary>The system's output, when the device plays sound.</summary>
    protected override IReadOnlyList<ISpeaker>? DetectSpeakers() => DeviceInfo.SupportsAudio ? [new iOSSpeaker()] : null;

    /// <summary>The volume that holds the app's data.</summary>
    protected override IReadOnlyList<IStorage> DetectStorage() => [new iOSStorage()];

    /// <summary>The one shared photo library.</summary>
    protected override IReadOnlyList<IPhotoLibrary> DetectPhotoLibrary() => [iOSPhotoLibrary.Shared];
}
