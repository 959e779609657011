namespace SundrelQuest.Tools.Audio;

/// <summary>
/// Integrated loudness in LUFS: the power of the sound weighted as the ear hears it (a shelf that lifts the highs and a
/// cut below 38 Hz), over 400 ms blocks, leaving out silence and the blocks far quieter than the rest.
/// </summary>
internal static class Loudness
{
    private const double BlockSeconds = 0.4;
    private const double StepSeconds = 0.1;
    private const double SilenceGate = -70;
    private const double RelativeGate = -10;

    /// <summary>The weighting at 48 kHz, as two biquads: numerator and denominator coefficients.</summary>
    private static readonly (double[] B, double[] A)[] Weighting =
    [
        ([1.53512485958697, -2.69169618940638, 1.19839281085285], [1, -1.69065929318241, 0.73248077421585]),
        ([1.0, -2.0, 1.0], [1, -1.99004745483398, 0.99007225036621]),
    ];

    /// <summary>The loudness of the sound; a sound shorter than a block is measured as one block.</summary>
    public static double Integrated(Samples sound)
    {
        var energy = WeightedSquares(sound);
        var block = Math.Min((int)(BlockSeconds * SoundSteps.SampleRate), energy.Length);
        var step = (int)(StepSeconds * SoundSteps.SampleRate);
        var prefix = new double[energy.Length + 1];
        for (var frame = 0; frame < energy.Length; frame++)
        {
            prefix[frame + 1] = prefix[frame] + energy[frame];
        }

        List<double> blocks = [];
        for (var start = 0; start + block <= energy.Length && block > 0; start += step)
        {
            blocks.Add((prefix[start + block] - prefix[start]) / block);
        }

        var loud = blocks.Where(power => ToLufs(power) > SilenceGate).ToList();
        if (loud.Count == 0)
        {
            return double.NegativeInfinity;
        }

        var gate = ToLufs(loud.Average()) + RelativeGate;
        return ToLufs(loud.Where(power => ToLufs(power) > gate).Average());
    }

    private static double ToLufs(double power) => -0.691 + 10 * Math.Log10(power);

    /// <summary>Each frame's weighted power, summed over the channels.</summary>
    private static double[] WeightedSquares(Samples sound)
    {
        var energy = new double[sound.Frames];
        for (var channel = 0; channel < sound.Channels; channel++)
        {
            var signal = new double[sound.Frames];
            for (var frame = 0; frame < signal.Length; frame++)
            {
                signal[frame] = sound.At(frame, channel);
            }

            foreach (var (b, a) in Weighting)
            {
                Filter(signal, b, a);
            }

            for (var frame = 0; frame < signal.Length; frame++)
            {
                energy[frame] += signal[frame] * signal[frame];
            }
        }

        return energy;
    }

    private static void Filter(double[] signal, double[] b, double[] a)
    {
        var (x1, x2, y1, y2) = (0.0, 0.0, 0.0, 0.0);
        for (var i = 0; i < signal.Length; i++)
        {
            var x = signal[i];
            var y = b[0] * x + b[1] * x1 + b[2] * x2 - a[1] * y1 - a[2] * y2;
            (x2, x1, y2, y1) = (x1, x, y1, y);
            signal[i] = y;
        }
    }
}
