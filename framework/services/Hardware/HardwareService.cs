using System.Diagnostics.CodeAnalysis;
using Tolvo.Platforms;

namespace Tolvo.Hardware;

/// <summary>Detects the devices through the engine. Platforms replace the detection of some kinds.</summary>
/// <remarks>Detection runs during construction, so an override must not rely on its own class's constructor.</remarks>
public class HardwareService : IHardwareService
{
    private readonly Dictionary<Type, object?> _devices = [];
    private readonly IPermissionsService _permissions;

    public HardwareService(IPermissionsService permissions)
    {
        _permissions = permissions ?? throw new ArgumentNullException(nameof(permissions));
        Store(DetectAccelerometers());
        Store(DetectBatteries());
        Store(DetectCameras(permissions));
        Store(DetectCompasses());
        Store(DetectDisplays());
        Store(DetectGyroscopes());
        Store(DetectMicrophones(permissions));
        Store(DetectSpeakers());
        Store(DetectStorage());
        Store(DetectPhotoLibrary());
        Display.SetChanged += OnDisplaysUpdated;
        permissions.Updated += OnPermissionUpdated;
    }

    public string DeviceModel => DeviceInfo.Model;
    public string DeviceName => DeviceInfo.Name;
    public DeviceType DeviceType { get; } = DeviceInfo.Type;
    public int SystemMemorySize { get; set => field = Math.Max(value, 0); } = DeviceInfo.MemoryMegabytes;

    private static bool IsMobile => Application.Platform is RuntimePlatform.Android or RuntimePlatform.IOS;

    public void AddDevice<T>(T device) where T : class, IHardwareDevice
    {
        ArgumentNullException.ThrowIfNull(device);
        var devices = GetDevices<T>() ?? [];
        if (!devices.Contains(device, ReferenceEqualityComparer.Instance))
        {
            Store<T>([.. devices, device]);
        }
    }

    public T? GetDevice<T>(int index = 0) where T : class, IHardwareDevice
    {
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        return GetDevices<T>()?.ElementAtOrDefault(index);
    }

    public IReadOnlyList<T>? GetDevices<T>() where T : class, IHardwareDevice =>
        (IReadOnlyList<T>?)_devices.GetValueOrDefault(typeof(T));

    public bool TryGetDevice<T>([NotNullWhen(true)] out T? device, int index = 0) where T : class, IHardwareDevice =>
        (device = GetDevice<T>(index)) is not null;

    protected virtual IReadOnlyList<IAccelerometer>? DetectAccelerometers() =>
        Sensors.Accelerometer is null ? null : [new GenericAccelerometer()];

    protected virtual IReadOnlyList<IBattery>? DetectBatteries() => IsMobile ? [new GenericBattery()] : null;

    protected virtual IReadOnlyList<ICamera>? DetectCameras(IPermissionsService permissions) => null;

    protected virtual IReadOnlyList<ICompass>? DetectCompasses() => IsMobile ? [new GenericCompass(Sensors.Compass)] : null;

    protected virtual IReadOnlyList<IDisplay>? DetectDisplays() =>
        [.. Display.All.Select(display => new GenericDisplay(display))];

    protected virtual IReadOnlyList<IGyroscope>? DetectGyroscopes() =>
        Sensors.Gyroscope is { } gyroscope ? [new GenericGyroscope(gyroscope)] : null;

    protected virtual IReadOnlyList<IMicrophone>? DetectMicrophones(IPermissionsService permissions) => null;

    protected virtual IReadOnlyList<ISpeaker>? DetectSpeakers() => DeviceInfo.SupportsAudio ? [new GenericSpeaker()] : null;

    protected virtual IReadOnlyList<IStorage>? DetectStorage() =>
        [.. DriveInfo.GetDrives().Select(drive => new GenericStorage(drive))];

    protected virtual IReadOnlyList<IPhotoLibrary>? DetectPhotoLibrary() => [new GenericPhotoLibrary()];

    private void Store<T>(IReadOnlyList<T>? devices) => _devices[typeof(T)] = devices;

    private void OnDisplaysUpdated() => Store(DetectDisplays());

    private void OnPermissionUpdated(Permission permission)
    {
        ArgumentNullException.ThrowIfNull(permission);
        if (permission == _permissions.Camera)
        {
            Store(DetectCameras(_permissions));
        }
        else if (permission == _permissions.Microphone)
        {
            Store(DetectMicrophones(_permissions));
        }
    }
}
