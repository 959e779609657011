using Tolvo.Platforms;

namespace Tolvo.Hardware;

/// <summary>Asks the Android side about speakers, storage and photos.</summary>
public sealed class AndroidHardwareService(IPermissionsService permissions) : HardwareService(permissions)
{
    protected override IReadOnlyList<ISpeaker>? DetectSpeakers() => DeviceInfo.SupportsAudio ? [new AndroidSpeaker()] : null;

    protected override IReadOnlyList<IStorage> DetectStorage() => [new AndroidStorage()];

    protected override IReadOnlyList<IPhotoLibrary> DetectPhotoLibrary() => [new AndroidPhotoLibrary()];
}
