using System.Diagnostics.CodeAnalysis;
using Tolvo.Platforms;

namespace Tolvo.Hardware;

/// <summary>Detects the devices through the engine. Platforms replace the detection of some kinds.</summary>
/// <remarks>Detection runs during construction, so an override must not rely on its own class's constructor.</remarks>
public class HardwareService : IHardwareService
{
    private readonly Dictionary<Type, object?> _devices = [];
    private readonly IPermissionsService _permissions;

    /// <summary>Detects every kind of device, and detects again when displays or camera and microphone permissions change.
    /// </summary>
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

    /// <summary>The device's model, as the system names it.</summary>
    public string DeviceModel => DeviceInfo.Model;
    /// <summary>The name the owner gave the device.</summary>
    public string DeviceName => DeviceInfo.Name;
    /// <summary>Whether the device is a handheld, a console or a desktop.</summary>
    public DeviceType DeviceType { get; } = DeviceInfo.Type;
    /// <summary>The system memory in megabytes; never below 0.</summary>
    public int SystemMemorySize { get; set => field = Math.Max(value, 0); } = DeviceInfo.MemoryMegabytes;

    private static bool IsMobile => Application.Platform is RuntimePlatform.Android or RuntimePlatform.IOS;

    /// <summary>Adds a device of the kind; one already known is not added again.</summary>
    public void AddDevice<T>(T device) where T : class, IHardwareDevice
    {
        ArgumentNullException.ThrowIfNull(device);
        var devices = GetDevices<T>() ?? [];
        if (!devices.Contains(device, ReferenceEqualityComparer.Instance))
        {
            Store<T>([.. devices, device]);
        }
    }

    /// <summary>The device of the kind at that index, or null.</summary>
    public T? GetDevice<T>(int index = 0) where T : class, IHardwareDevice
    {
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        return GetDevices<T>()?.ElementAtOrDefault(index);
    }

    /// <summary>The devices of the kind, or null when none was found.</summary>
    public IReadOnlyList<T>? GetDevices<T>() where T : class, IHardwareDevice =>
        (IReadOnlyList<T>?)_devices.GetValueOrDefault(typeof(T));

    /// <summary>Whether there is a device of the kind at that index, and which.</summary>
    public bool TryGetDevice<T>([NotNullWhen(true)] out T? device, int index = 0) where T : class, IHardwareDevice =>
        (device = GetDevice<T>(index)) is not null;

    /// <summary>The engine's accelerometer, or none without one.</summary>
    protected virtual IReadOnlyList<IAccelerometer>? DetectAccelerometers() =>
        Sensors.Accelerometer is null ? null : [new GenericAccelerometer()];

    /// <summary>The battery, on handheld platforms.</summary>
    protected virtual IReadOnlyList<IBattery>? DetectBatteries() => IsMobile ? [new GenericBattery()] : null;

    /// <summary>None: cameras are never detected.</summary>
    protected virtual IReadOnlyList<ICamera>? DetectCameras(IPermissionsService permissions) => null;

    /// <summary>The engine's compass, on handheld platforms.</summary>
    protected virtual IReadOnlyList<ICompass>? DetectCompasses() => IsMobile ? [new GenericCompass(Sensors.Compass)] : null;

    /// <summary>One for each of the engine's displays.</summary>
    protected virtual IReadOnlyList<IDisplay>? DetectDisplays() =>
        [.. Display.All.Select(display => new GenericDisplay(display))];

    /// <summary>The engine's gyroscope, or none without one.</summary>
    protected virtual IReadOnlyList<IGyroscope>? DetectGyroscopes() =>
        Sensors.Gyroscope is { } gyroscope ? [new GenericGyroscope(gyroscope)] : null;

    /// <summary>None: microphones are never detected.</summary>
    protected virtual IReadOnlyList<IMicrophone>? DetectMicrophones(IPermissionsService permissions) => null;

    /// <summary>The engine's output, when the device plays sound.</summary>
    protected virtual IReadOnlyList<ISpeaker>? DetectSpeakers() => DeviceInfo.SupportsAudio ? [new GenericSpeaker()] : null;

    /// <summary>One for each drive of the file system.</summary>
    protected virtual IReadOnlyList<IStorage>? DetectStorage() =>
        [.. DriveInfo.GetDrives().Select(drive => new GenericStorage(drive))];

    /// <summary>A library without a picker.</summary>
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
