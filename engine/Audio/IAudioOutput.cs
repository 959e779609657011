namespace Tolvo.Engine;

/// <summary>Whoever listens to the mixer: a sound device, or a recording.</summary>
public interface IAudioOutput
{
    /// <summary>Takes one frame's interleaved stereo samples, at <see cref="Mixer.SampleRate"/>.</summary>
    void Write(ReadOnlySpan<float> block);
}
