namespace Tolvo.Hardware;

/// <summary>The engine's own volume; it knows nothing of the output.</summary>
public sealed class GenericSpeaker : ISpeaker
{
    /// <summary>The engine's master volume, from 0 to 1.</summary>
    public float Volume => Mixer.Volume;
    /// <summary>Always 0, as the output is unknown.</summary>
    public float VolumeRatio => 0f;
    /// <summary>Always null, as the output is unknown.</summary>
    public string? AudioSource => null;
}
