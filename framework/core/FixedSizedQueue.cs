using System.Collections;

namespace Tolvo.Core;

/// <summary>A queue that drops its oldest elements beyond a limit. Only enqueuing is safe from several threads.</summary>
public sealed class FixedSizedQueue<T> : IReadOnlyCollection<T>
{
    private readonly Queue<T> _queue;
    private int _limit;

    public FixedSizedQueue(int size) => (_queue, _limit) = (new Queue<T>(size), size);

    /// <summary>Makes a queue that is full with these elements.</summary>
    public FixedSizedQueue(IEnumerable<T> collection)
    {
        _queue = new Queue<T>(collection);
        _limit = _queue.Count;
    }

    public int Count => _queue.Count;

    public int Limit
    {
        get => _limit;
        set
        {
            lock (_queue)
            {
                _limit = value;
                DropOldest();
            }
        }
    }

    public void Enqueue(T obj)
    {
        lock (_queue)
        {
            _queue.Enqueue(obj);
            DropOldest();
        }
    }

    public T Dequeue() => _queue.Dequeue();

    public T Peek() => _queue.Peek();

    public void Clear() => _queue.Clear();

    public bool Contains(T item) => _queue.Contains(item);

    public void CopyTo(T[] array, int idx) => _queue.CopyTo(array, idx);

    public T[] ToArray() => [.. _queue];

    public void TrimExcess() => _queue.TrimExcess();

    public IEnumerator<T> GetEnumerator() => _queue.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>A queue equals only itself.</summary>
    public override bool Equals(object? obj) => ReferenceEquals(this, obj);

    public override int GetHashCode() => _queue.GetHashCode();

    private void DropOldest()
    {
        while (_queue.Count > _limit)
        {
            _queue.Dequeue();
        }
    }
}
