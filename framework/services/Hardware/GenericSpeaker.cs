namespace Tolvo.Hardware;

/// <summary>The engine's own volume; it knows nothing of the output.</summary>
public sealed class GenericSpeaker : ISpeaker
{
    public float Volume => Mixer.Volume;
    public float VolumeRatio => 0f;
    public string? AudioSource => null;
}
