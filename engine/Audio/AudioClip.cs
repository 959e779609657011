namespace Tolvo.Engine;

/// <summary>A sound. Its length is known at once; its samples are read only when somebody listens.</summary>
public sealed class AudioClip : EngineObject
{
    private readonly Func<SampleData> _read;
    private SampleData? _data;

    internal AudioClip(int samples, int channels, int frequency, Func<SampleData> read) =>
        (Samples, Channels, Frequency, _read) = (samples, channels, frequency, read);

    /// <summary>The number of samples in each channel.</summary>
    public int Samples { get; }

    /// <summary>How many channels its samples interleave: 1 for mono, 2 for stereo.</summary>
    public int Channels { get; }

    /// <summary>Samples a second.</summary>
    public int Frequency { get; }

    /// <summary>In seconds.</summary>
    public float Length => (float)Samples / Frequency;

    internal long DataBytes => (long)Samples * Channels * sizeof(short);

    /// <summary>The <see cref="Time.Frame"/> in which the mixer last wanted the samples.</summary>
    internal int LastHeard { get; private set; }

    /// <summary>Makes a clip of interleaved samples between -1 and 1.</summary>
    public static AudioClip Create(string name, float[] samples, int channels = 1, int frequency = Mixer.SampleRate) =>
        new(samples.Length / channels, channels, frequency, () => SampleData.Of(samples)) { Name = name };

    /// <summary>Gives the decoded samples' memory back. They are read again when next heard.</summary>
    public void Unload()
    {
        _data?.Release();
        _data = null;
        SampleCache.Forget(this);
    }

    internal SampleData Load()
    {
        LastHeard = Time.Frame;
        if (_data is null)
        {
            SampleCache.Admit(this);
            _data = _read();
        }

        return _data;
    }

    private protected override void Release() => Unload();
}
