namespace Tolvo.Engine;

/// <summary>A component that, while enabled, changes the sound of the sources on its object.</summary>
public interface IAudioFilter
{
    /// <summary>Changes a block of interleaved samples in place. All blocks have the same length.</summary>
    void Filter(Span<float> block, int channels);
}
