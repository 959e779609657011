namespace Tolvo.Hardware;

/// <summary>Records sound. None is ever detected.</summary>
public interface IMicrophone : IHardwareDevice
{
    /// <summary>The clip last recorded, or null.</summary>
    AudioClip? Audio { get; }
    /// <summary>Whether it is recording now.</summary>
    bool IsRecording { get; }
    /// <summary>The sample that recording has reached.</summary>
    int RecordingPosition { get; }

    /// <summary>The lowest and highest sample rates it records at.</summary>
    void GetFrequencyRange(out int min, out int max);

    /// <summary>Starts recording a clip of so many seconds at the sample rate, looping over it if asked.</summary>
    void StartRecording(bool isLooping, int length, int sampleRate);

    /// <summary>Stops recording, keeping the clip unless asked to discard it.</summary>
    void StopRecording(bool discardAudio);
}
