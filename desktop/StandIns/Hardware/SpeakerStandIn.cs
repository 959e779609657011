namespace Tolvo.Desktop.StandIns;

/// <summary>The system's volume is not ours to read, so the master volume answers for it.</summary>
[StandIn("com.tolvo.hardware.AndroidSpeaker")]
public sealed class SpeakerStandIn
{
    public float GetMusicStreamVolume() => Mixer.Volume;

    public float GetMusicStreamVolumeRatio() => Mixer.Volume;

    public string GetDeviceAudioSource() => "Speaker";
}
