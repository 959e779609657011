namespace SundrelQuest.Tools.Audio;

/// <summary>How loud a loop's seam is: the jump from its last sample back to its first, against the steps around it.</summary>
internal static class LoopSeam
{
    /// <summary>How far on each side of the seam its neighbours are looked at.</summary>
    private const double NeighbourSeconds = 0.01;

    /// <summary>A jump this small is silence meeting silence.</summary>
    private const double Inaudible = 1e-4;

    /// <summary>
    /// The seam's jump divided by the largest step between neighbouring samples near it, in its worst channel: up to 1 the
    /// seam is a step the wave takes anyway; well above it, a click.
    /// </summary>
    public static double Ratio(Samples loop)
    {
        var reach = Math.Min((int)(NeighbourSeconds * SoundSteps.SampleRate), loop.Frames / 2);
        if (reach < 2)
        {
            return 0;
        }

        var worst = 0.0;
        for (var channel = 0; channel < loop.Channels; channel++)
        {
            var jump = Math.Abs(loop.At(0, channel) - loop.At(loop.Frames - 1, channel));
            if (jump < Inaudible)
            {
                continue;
            }

            var largest = Inaudible;
            for (var i = 0; i < reach - 1; i++)
            {
                largest = Math.Max(largest, Math.Abs(loop.At(i + 1, channel) - loop.At(i, channel)));
                var end = loop.Frames - 1 - i;
                largest = Math.Max(largest, Math.Abs(loop.At(end, channel) - loop.At(end - 1, channel)));
            }

            worst = Math.Max(worst, jump / largest);
        }

        return worst;
    }
}
