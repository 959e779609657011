using System.Globalization;
using Tolvo.Core;
using Tolvo.Hardware;
using Tolvo.Ntp;
using Tolvo.Telemetry;
using Tolvo.TolvoNetwork.Hub.Utilities;

namespace Tolvo.TolvoNetwork;

public static partial class TolvoNetworkTelemetry
{
    private const string DevicePropertyFormat = "DEVICE_{0}";

    /// <summary>The device's memory, processor, time zone, battery, screen and sound, as user properties.</summary>
    public static void SetHardwareInfoProperties()
    {
        var hardware = CoreServices.Get<IHardwareService>();
        var speaker = hardware?.GetDevice<ISpeaker>();
        var memory = hardware?.SystemMemorySize ?? DeviceInfo.MemoryMegabytes;
        SetDeviceProperty("RAM", memory < 1 ? "Unknown" : Text(memory));
        SetDeviceProperty("ARCHITECTURE", TolvoNetworkNativeUtilities.GetAndroidDeviceArchitecture() is { Length: > 0 } cpu ? cpu : "Unknown");
        SetDeviceProperty("TIMEZONE", TimeZoneText(ValidatedTime.LocalTime - ValidatedTime.UtcTime));
        SetDeviceProperty("BATTERY_STATE", BatteryState(DeviceInfo.BatteryStatus, DeviceInfo.BatteryLevel));
        SetDeviceProperty("BATTERY_LEVEL", DeviceInfo.BatteryLevel == -1f ? "NoBattery" : Percent(DeviceInfo.BatteryLevel));
        SetDeviceProperty("ASPECTRATIO", TolvoNetworkHardwareSettings.GetAspectRatio());
        SetDeviceProperty("VOLUME_SOURCE", GetAudioOutputEntry());
        SetDeviceProperty("VOLUME_LEVEL", Percent(speaker?.VolumeRatio ?? 0f));
    }

    /// <summary>Where the sound goes: the device itself, a headphone, a Bluetooth device, or what the system calls it.</summary>
    public static string GetAudioOutputEntry() => CoreServices.Get<IHardwareService>()?.GetDevice<ISpeaker>()?.AudioSource switch
    {
        null or "" => "Unknown",
        "Speaker" or "Speakers" => "Device",
        var source when source.Contains("Bluetooth", StringComparison.Ordinal) => "Bluetooth",
        var source when source.Contains("Headphone", StringComparison.Ordinal) => "Headphone",
        var source => source,
    };

    /// <summary>"UTC" and the offset as [-]hh:mm:ss, without a plus sign: UTC05:30:00.</summary>
    public static string TimeZoneText(TimeSpan offset) => "UTC" + offset.ToString(offset < TimeSpan.Zero ? "\\-hh\\:mm\\:ss" : "hh\\:mm\\:ss", CultureInfo.InvariantCulture);

    /// <summary>The battery's state as telemetry names it; a full battery still charging counts as full.</summary>
    public static string BatteryState(BatteryStatus status, float level) =>
        status == BatteryStatus.Charging && level >= 1f ? nameof(BatteryStatus.Full) : status.ToString();

    private static string Percent(float ratio) => Text((int)Math.Truncate((double)ratio * 100)) + "%";

    private static void SetDeviceProperty(string suffix, string value) =>
        TolvoTelemetry.SetUserProperty(string.Format(CultureInfo.InvariantCulture, DevicePropertyFormat, suffix), value);
}
