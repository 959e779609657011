using System.Collections;

namespace SundrelQuest.Tools.Bench;

/// <summary>
/// A list that only grows, kept in blocks of one size. A list would copy itself into an array twice as large each time it
/// filled, holding both at once and up to twice what it needs, inside the process whose memory is measured.
/// </summary>
internal sealed class BlockList<T> : IReadOnlyList<T>
{
    private const int BlockLength = 8192;

    private readonly List<T[]> _blocks = [];

    public int Count { get; private set; }

    public T this[int index]
    {
        get
        {
            ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual((uint)index, (uint)Count, nameof(index));
            return _blocks[index / BlockLength][index % BlockLength];
        }
    }

    public void Add(T item)
    {
        if (Count % BlockLength == 0)
        {
            _blocks.Add(new T[BlockLength]);
        }

        _blocks[^1][Count++ % BlockLength] = item;
    }

    public IEnumerator<T> GetEnumerator()
    {
        for (var i = 0; i < Count; i++)
        {
            yield return this[i];
        }
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
