namespace Tolvo.Hardware;

/// <summary>Records sound. None is ever detected.</summary>
public interface IMicrophone : IHardwareDevice
{
    AudioClip? Audio { get; }
    bool IsRecording { get; }
    int RecordingPosition { get; }

    void GetFrequencyRange(out int min, out int max);

    void StartRecording(bool isLooping, int length, int sampleRate);

    void StopRecording(bool discardAudio);
}
