namespace SundrelQuest.Tools.Bench;

/// <summary>What one frame of the game cost, measured apart from the robot that played it.</summary>
/// <remarks>
/// A whole game keeps tens of thousands of these inside the process it measures, so each is held in little room:
/// single-precision times, which keep well under a microsecond of a frame's milliseconds, and not a number for a frame
/// that was not drawn.
/// </remarks>
internal readonly struct FrameSample
{
    private readonly float _logicMs;
    private readonly float _drawMs;
    private readonly float _bareMs;
    private readonly int _bytes;

    /// <param name="drawMs">The drawing of the frame; none for a frame that was only stepped.</param>
    /// <param name="bareMs">The bare loop's frame drawn just after it; none when the frame was not drawn.</param>
    /// <param name="bytes">Allocated by the step and the drawing together; beyond what an int holds it is counted as the most it holds.</param>
    public FrameSample(int frame, string scene, bool isLoading, double logicMs, double? drawMs, double? bareMs, long bytes)
    {
        (Frame, Scene, IsLoading) = (frame, scene, isLoading);
        (_logicMs, _drawMs, _bareMs) = ((float)logicMs, (float)(drawMs ?? double.NaN), (float)(bareMs ?? double.NaN));
        _bytes = (int)Math.Clamp(bytes, int.MinValue, int.MaxValue);
    }

    /// <summary>The step's number from the start of play.</summary>
    public int Frame { get; }

    /// <summary>What the player was looking at, as the scene's label names it.</summary>
    public string Scene { get; }

    /// <summary>Whether a loading screen or a change of screens was under way.</summary>
    public bool IsLoading { get; }

    /// <summary>The game's step of the frame, without the robot's own part of it.</summary>
    public double LogicMs => _logicMs;

    /// <summary>The drawing of the frame; none for a frame that was only stepped.</summary>
    public double? DrawMs => float.IsNaN(_drawMs) ? null : _drawMs;

    /// <summary>The bare loop's frame drawn just after it; none when the frame was not drawn.</summary>
    public double? BareMs => float.IsNaN(_bareMs) ? null : _bareMs;

    /// <summary>Allocated by the step and the drawing together.</summary>
    public long Bytes => _bytes;
}
