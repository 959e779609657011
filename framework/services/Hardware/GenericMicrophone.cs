namespace Tolvo.Hardware;

/// <summary>A microphone that records nothing.</summary>
public sealed class GenericMicrophone(string id) : IMicrophone
{
    public string ID { get; } = id ?? throw new ArgumentNullException(nameof(id));
    public AudioClip? Audio { get; private set; }
    public bool IsRecording => false;
    public int RecordingPosition => 0;

    public void GetFrequencyRange(out int min, out int max) => (min, max) = (0, 1);

    public void StartRecording(bool isLooping, int length, int sampleRate)
    {
    }

    public void StopRecording(bool discardAudio) => Audio = discardAudio ? null : Audio;
}
