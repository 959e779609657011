using Tolvo.Platforms;

namespace Tolvo.Hardware;

/// <summary>Uses the iOS speaker, storage and photo library.</summary>
public sealed class iOSHardwareService(IPermissionsService permissions) : HardwareService(permissions)
{
    protected override IReadOnlyList<ISpeaker>? DetectSpeakers() => DeviceInfo.SupportsAudio ? [new iOSSpeaker()] : null;

    protected override IReadOnlyList<IStorage> DetectStorage() => [new iOSStorage()];

    protected override IReadOnlyList<IPhotoLibrary> DetectPhotoLibrary() => [iOSPhotoLibrary.Shared];
}
