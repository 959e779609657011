namespace Tolvo.Engine;

/// <summary>A place in a clip that moves as the clip is played.</summary>
internal struct Playhead(AudioClip? clip, float gain)
{
    public readonly AudioClip? Clip => clip;

    /// <summary>In the clip's own samples.</summary>
    public double Position { get; set; }

    /// <summary>Moves on by some output samples, adding what it passes to <paramref name="block"/> unless that is empty.</summary>
    /// <returns>Whether there is more to play.</returns>
    public bool Advance(int samples, float pitch, bool loops, Span<float> block)
    {
        if (clip is not { IsDestroyed: false, Samples: > 0 })
        {
            return false;
        }

        var stride = (double)clip.Frequency / Mixer.SampleRate * Math.Max(pitch, 0f);
        var end = Position + stride * samples;
        if (!block.IsEmpty)
        {
            var data = clip.Load();
            data.WaitFor((end + 2) * clip.Channels);
            AddTo(block[..(samples * Mixer.Channels)], clip, data.Values, stride, loops);
        }

        Position = loops ? end % clip.Samples : end;
        return Position < clip.Samples;
    }

    private readonly void AddTo(Span<float> block, AudioClip from, ReadOnlySpan<short> values, double stride, bool loops)
    {
        var (length, channels, scale) = (from.Samples, from.Channels, gain / short.MaxValue);
        var right = Math.Min(1, channels - 1);
        var position = Position;
        for (var i = 0; i < block.Length && (loops || position < length); i += Mixer.Channels, position += stride)
        {
            position = position < length ? position : position % length;
            var index = (int)position;
            var share = (float)(position - index);
            var (here, next) = (index * channels, (index + 1 < length ? index + 1 : loops ? 0 : index) * channels);
            block[i] += float.Lerp(values[here], values[next], share) * scale;
            block[i + 1] += float.Lerp(values[here + right], values[next + right], share) * scale;
        }
    }
}
