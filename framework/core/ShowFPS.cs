using System.Globalization;

namespace Tolvo.Core;

/// <summary>Measures frames per second over half-second intervals and since it started, as one line of text.</summary>
public sealed class ShowFPS : GuiBehaviour
{
    /// <summary>The seconds of game time over which each reading is averaged.</summary>
    public const float UpdateInterval = 0.5f;

    private float _timeLeft;
    private float _intervalRate;
    private int _intervalFrames;
    private float _totalRate;
    private int _totalFrames;

    /// <summary>Whether the line is shown.</summary>
    [Saved] public bool IsShown { get; set; }

    /// <summary>"59.80 fps 60.00 avg fps", renewed every interval; empty until the first.</summary>
    public string Text { get; private set; } = "";

    /// <summary>Draws the line in a box when it is shown and has a reading.</summary>
    protected override void OnGui()
    {
        if (IsShown && Text.Length > 0)
        {
            GuiLayout.BeginHorizontal(GuiStyle.Box);
            GuiLayout.Label(Text);
            GuiLayout.EndHorizontal();
        }
    }

    /// <summary>Starts the first interval.</summary>
    protected override void OnFirstFrame() => _timeLeft = UpdateInterval;

    /// <summary>Adds this frame's rate and, at the end of an interval, renews the text.</summary>
    protected override void OnFrame()
    {
        _timeLeft -= Time.Delta;
        var rate = Time.Scale / Time.Delta;
        (_intervalRate, _totalRate) = (_intervalRate + rate, _totalRate + rate);
        (_intervalFrames, _totalFrames) = (_intervalFrames + 1, _totalFrames + 1);
        if (_timeLeft <= 0f)
        {
            Text = string.Format(
                CultureInfo.InvariantCulture, "{0:f2} fps {1:f2} avg fps", _intervalRate / _intervalFrames, _totalRate / _totalFrames);
            (_intervalRate, _intervalFrames, _timeLeft) = (0f, 0, UpdateInterval);
        }
    }
}
