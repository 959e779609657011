namespace Tolvo.Testing;

/// <summary>Listens to the mixer from its creation on, so that a test can check what is really heard.</summary>
public sealed class SoundRecorder : IAudioOutput
{
    public SoundRecorder() => Mixer.Output = this;

    public List<float> Left { get; } = [];

    public List<float> Right { get; } = [];

    /// <summary>The last sample heard on the left. With <see cref="Steady"/> clips, it is the sum of what is playing.</summary>
    public float Level => Left[^1];

    /// <summary>A clip whose samples all have one value, by which it is known in a mix.</summary>
    public static AudioClip Steady(float level, float seconds, string name = "Steady") =>
        AudioClip.Create(name, [.. Enumerable.Repeat(level, Maths.RoundToInt(seconds * Mixer.SampleRate))]);

    /// <summary>A wave file of a <see cref="Steady"/> clip, to be added as content.</summary>
    public static byte[] SteadyWave(float level, float seconds) =>
        WaveImporter.Write([.. Enumerable.Repeat(level, Maths.RoundToInt(seconds * Mixer.SampleRate))]);

    public void Write(ReadOnlySpan<float> block)
    {
        for (var i = 0; i < block.Length; i += Mixer.Channels)
        {
            Left.Add(block[i]);
            Right.Add(block[i + 1]);
        }
    }
}
