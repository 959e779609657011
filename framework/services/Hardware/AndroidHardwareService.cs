using Tolvo.Platforms;

namespace Tolvo.Hardware;

/// <summary>Asks the Android side about speakers, storage and photos.</summary>
public sealed class AndroidHardwareService(IPermissionsService permissions) : HardwareService(permissions)
{
    /// <summary>The music stream, when the device plays sound at all.</summary>
    protected override IReadOnlyList<ISpeaker>? DetectSpeakers() => DeviceInfo.SupportsAudio ? [new AndroidSpeaker()] : null;

    /// <summary>The volume that holds the app's data.</summary>
    protected override IReadOnlyList<IStorage> DetectStorage() => [new AndroidStorage()];

    /// <summary>The system's photo picker.</summary>
    protected override IReadOnlyList<IPhotoLibrary> DetectPhotoLibrary() => [new AndroidPhotoLibrary()];
}
