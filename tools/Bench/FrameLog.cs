using System.Collections;

namespace SundrelQuest.Tools.Bench;

/// <summary>
/// The frames of a run, kept in blocks of one size. A whole game has several hundred thousand, which a list would copy
/// into an array twice as large each time it filled, holding both at once and up to twice what it needs, inside the process
/// whose memory is measured.
/// </summary>
internal sealed class FrameLog : IReadOnlyList<FrameSample>
{
    private const int BlockLength = 8192;

    private readonly List<FrameSample[]> _blocks = [];

    public int Count { get; private set; }

    public FrameSample this[int index]
    {
        get
        {
            ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual((uint)index, (uint)Count, nameof(index));
            return _blocks[index / BlockLength][index % BlockLength];
        }
    }

    public void Add(FrameSample frame)
    {
        if (Count % BlockLength == 0)
        {
            _blocks.Add(new FrameSample[BlockLength]);
        }

        _blocks[^1][Count++ % BlockLength] = frame;
    }

    public IEnumerator<FrameSample> GetEnumerator()
    {
        for (var i = 0; i < Count; i++)
        {
            yield return this[i];
        }
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
