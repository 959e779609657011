namespace Tolvo.Hardware;

/// <summary>Android's music stream.</summary>
public sealed class AndroidSpeaker : ISpeaker
{
    public float Volume => Java.Call<float>("getMusicStreamVolume");
    public float VolumeRatio => Java.Call<float>("getMusicStreamVolumeRatio");
    public string? AudioSource => Java.Call<string?>("getDeviceAudioSource");

    private static DeviceObject Java => DeviceBridge.Class("com.tolvo.hardware.AndroidSpeaker");
}
