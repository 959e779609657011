namespace Tolvo.Audio;

/// <summary>Widens a mono sound by holding the right channel back one block. It runs on the audio thread.</summary>
public sealed class SimulatedStereoAudio : Component, IAudioFilter
{
    private volatile bool _isEnabled = true;

    public float[]? Buffer { get; private set; }

    public float[]? TempBuffer { get; private set; }

    public bool IsEnabled
    {
        get => _isEnabled;
        set => _isEnabled = value;
    }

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
