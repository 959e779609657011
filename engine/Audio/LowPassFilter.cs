namespace Tolvo.Engine;

/// <summary>Muffles the source on its object.</summary>
public sealed class LowPassFilter : Component, IAudioFilter
{
    /// <summary>The highest <see cref="Cutoff"/>, in hertz, at which the filter all but lets everything through.</summary>
    public const float HighestCutoff = 22000f;

    private readonly (float First, float Second)[] _memory = new (float, float)[Mixer.Channels];

    /// <summary>In hertz.</summary>
    [Saved]
    public float Cutoff { get; set => field = Math.Clamp(value, 0f, HighestCutoff); } = 5000f;

    /// <summary>How much the filter rings at the cutoff, from 1 to 10.</summary>
    [Saved]
    public float Resonance { get; set => field = Math.Clamp(value, 1f, 10f); } = 1f;

    /// <summary>Filters a block of interleaved samples in place, each channel carrying on from its last block.</summary>
    public void Filter(Span<float> block, int channels)
    {
        // A two-pole filter, which would be unstable at a cutoff of exactly 0.
        var (sin, cos) = MathF.SinCos(MathF.Tau * Math.Max(Cutoff, 10f) / Mixer.SampleRate);
        var damping = sin / (2f * Resonance);
        var scale = 1f / (1f + damping);
        var (gain, firstPole, secondPole) = ((1f - cos) / 2f * scale, -2f * cos * scale, (1f - damping) * scale);
        for (var i = 0; i < block.Length; i++)
        {
            ref var memory = ref _memory[i % channels];
            var input = block[i] * gain;
            var output = block[i] = input + memory.First;
            memory = (2f * input - firstPole * output + memory.Second, input - secondPole * output);
        }
    }

    /// <summary>Forgets the last block, so that the filter starts afresh when it is enabled again.</summary>
    protected override void OnDisable() => Array.Clear(_memory);
}
