namespace Tolvo.Audio;

/// <summary>Widens a mono sound by holding the right channel back one block. It runs on the audio thread.</summary>
public sealed class SimulatedStereoAudio : Component, IAudioFilter
{
    private volatile bool _isEnabled = true;

    /// <summary>The last block heard, whose right channel the next block plays; null before the first block.</summary>
    public float[]? Buffer { get; private set; }

    /// <summary>Scratch room the size of a block, so the audio thread allocates nothing after the first block.</summary>
    public float[]? TempBuffer { get; private set; }

    /// <summary>Whether the filter changes the sound; safe to set from any thread.</summary>
    public bool IsEnabled
    {
        get => _isEnabled;
        set => _isEnabled = value;
    }

    /// <summary>Gives each right-channel sample the one a block before; a first block, or one of a new length, passes.</summary>
    public void Filter(Span<float> block, int channels)
    {
        if (!_isEnabled)
        {
            return;
        }

        // A block of another length than the first starts the delay afresh.
        if (Buffer is null || Buffer.Length != block.Length)
        {
            Buffer = block.ToArray();
            TempBuffer = new float[block.Length];
            return;
        }

        block.CopyTo(TempBuffer);
        for (var i = 1; i < block.Length; i += 2)
        {
            block[i] = Buffer[i];
        }

        TempBuffer.AsSpan().CopyTo(Buffer);
    }
}
