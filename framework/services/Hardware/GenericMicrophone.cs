namespace Tolvo.Hardware;

/// <summary>A microphone that records nothing.</summary>
public sealed class GenericMicrophone(string id) : IMicrophone
{
    /// <summary>The name under which the microphone was detected.</summary>
    public string ID { get; } = id ?? throw new ArgumentNullException(nameof(id));
    /// <summary>The clip last recorded, which is never any.</summary>
    public AudioClip? Audio { get; private set; }
    /// <summary>Always false: nothing is recorded.</summary>
    public bool IsRecording => false;
    /// <summary>Always 0: nothing is recorded.</summary>
    public int RecordingPosition => 0;

    /// <summary>Gives 0 to 1, as no real range is known.</summary>
    public void GetFrequencyRange(out int min, out int max) => (min, max) = (0, 1);

    /// <summary>Does nothing.</summary>
    public void StartRecording(bool isLooping, int length, int sampleRate)
    {
    }

    /// <summary>Forgets the clip when asked to discard it.</summary>
    public void StopRecording(bool discardAudio) => Audio = discardAudio ? null : Audio;
}
