namespace Tolvo.Engine;

/// <summary>
/// Mixes one block of sound in every frame. Its sample count is the audio clock, so that runs the same with or without a
/// device; with nobody listening the sources only move on, and nothing is decoded.
/// </summary>
public static class Mixer
{
    /// <summary>The samples a second of each channel, of the mix and of the audio clock.</summary>
    public const int SampleRate = 48000;
    /// <summary>The mix's channels: left and right, interleaved.</summary>
    public const int Channels = 2;

    /// <summary>The samples of each channel in a block.</summary>
    public const int BlockSamples = SampleRate / Time.StepsPerSecond;

    private const float LimiterRecovery = 4f / SampleRate;

    private static readonly List<AudioSource> Sounding = [];
    private static readonly float[] Sum = new float[BlockSamples * Channels];
    private static readonly float[] Scratch = new float[BlockSamples * Channels];
    private static float s_limiterGain = 1f;

    /// <summary>Where each frame's block goes; with none, nothing is mixed and the sources only move on.</summary>
    public static IAudioOutput? Output { get; set; }

    /// <summary>The master volume, from 0 to 1.</summary>
    public static float Volume { get; set => field = Maths.Clamp01(value); } = 1f;

    /// <summary>The audio clock, in seconds.</summary>
    public static double DspTime => (double)Clock / SampleRate;

    /// <summary>The memory that decoded clips take.</summary>
    public static long DecodedBytes => SampleCache.Bytes;

    /// <summary>The number of the next block's first sample.</summary>
    internal static long Clock { get; private set; }

    internal static void Add(AudioSource source)
    {
        if (!Sounding.Contains(source))
        {
            Sounding.Add(source);
        }
    }

    internal static void MixFrame()
    {
        var sum = Output is null ? [] : Sum.AsSpan();
        sum.Clear();
        for (var i = Sounding.Count - 1; i >= 0; i--)
        {
            Sounding[i].Mix(sum, Scratch.AsSpan(0, sum.Length));
            if (!Sounding[i].IsPlaying)
            {
                Sounding.RemoveAt(i);
            }
        }

        Clock += BlockSamples;
        Limit(sum);
        Output?.Write(sum);
    }

    /// <summary>Turns a pile of loud sounds down for a moment instead of letting it crackle.</summary>
    private static void Limit(Span<float> block)
    {
        foreach (ref var sample in block)
        {
            s_limiterGain = Math.Min(s_limiterGain + LimiterRecovery, 1f / Math.Max(1f, Math.Abs(sample)));
            sample *= s_limiterGain * Volume;
        }
    }
}
