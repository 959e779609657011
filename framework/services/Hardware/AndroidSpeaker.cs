namespace Tolvo.Hardware;

/// <summary>Android's music stream.</summary>
public sealed class AndroidSpeaker : ISpeaker
{
    /// <summary>The music stream's volume, in the system's steps.</summary>
    public float Volume => Java.Call<float>("getMusicStreamVolume");
    /// <summary>The music stream's volume as a share of its maximum, from 0 to 1.</summary>
    public float VolumeRatio => Java.Call<float>("getMusicStreamVolumeRatio");
    /// <summary>What the sound plays through, as the system names it.</summary>
    public string? AudioSource => Java.Call<string?>("getDeviceAudioSource");

    private static DeviceObject Java => DeviceBridge.Class("com.tolvo.hardware.AndroidSpeaker");
}
