namespace SundrelQuest.Tools.Bench;

/// <summary>
/// The frames of a run, kept for what the report reads of them: each drawn frame whole, and of every frame of play only its
/// logic. A whole game steps several hundred thousand frames and draws one in so many, and what the log keeps is inside
/// the process whose memory is measured.
/// </summary>
internal sealed class FrameLog
{
    private readonly BlockList<FrameSample> _drawn = new();
    private readonly BlockList<float> _playLogicMs = new();

    /// <summary>Every frame added, drawn or only stepped.</summary>
    public int Count { get; private set; }

    /// <summary>The drawn frames in order, those of loading screens among them.</summary>
    public IReadOnlyList<FrameSample> Drawn => _drawn;

    /// <summary>The logic of each frame of play in order, drawn or only stepped; loading screens aside.</summary>
    public IReadOnlyList<float> PlayLogicMs => _playLogicMs;

    public void Add(FrameSample frame)
    {
        Count++;
        if (frame.DrawMs is not null)
        {
            _drawn.Add(frame);
        }

        if (!frame.IsLoading)
        {
            _playLogicMs.Add((float)frame.LogicMs);
        }
    }
}
