using System.Globalization;

namespace Tolvo.Debugging.Dashboard.Statistics;

/// <summary>The frame rate averaged over the last frames, at most one fewer than the sampling size.</summary>
public sealed class AverageFpsDisplay
{
    private readonly Queue<float> _fpsValuesOverTime = new();

    /// <summary>The mean rate to three places, in the invariant culture; empty before the first frame.</summary>
    public string Text { get; private set; } = "";

    /// <summary>Takes one frame's length, in seconds.</summary>
    public void AddFrame(float seconds)
    {
        _fpsValuesOverTime.Enqueue(1f / seconds);
        // A sampling size below 2 keeps nothing, and shows 0.
        while (_fpsValuesOverTime.Count > 0 && _fpsValuesOverTime.Count >= Statistics.SamplingSize)
        {
            _fpsValuesOverTime.Dequeue();
        }

        var mean = _fpsValuesOverTime.Count == 0 ? 0d : _fpsValuesOverTime.Average(value => (double)value);
        Text = Math.Round(mean, 3, MidpointRounding.ToEven).ToString(CultureInfo.InvariantCulture);
    }
}
