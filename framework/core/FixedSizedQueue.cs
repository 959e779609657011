using System.Collections;

namespace Tolvo.Core;

/// <summary>A queue that drops its oldest elements beyond a limit. Only enqueuing is safe from several threads.</summary>
public sealed class FixedSizedQueue<T> : IReadOnlyCollection<T>
{
    private readonly Queue<T> _queue;
    private int _limit;

    /// <summary>An empty queue that holds at most that many elements.</summary>
    public FixedSizedQueue(int size) => (_queue, _limit) = (new Queue<T>(size), size);

    /// <summary>Makes a queue that is full with these elements.</summary>
    public FixedSizedQueue(IEnumerable<T> collection)
    {
        _queue = new Queue<T>(collection);
        _limit = _queue.Count;
    }

    /// <summary>How many elements are held, never more than <see cref="Limit"/>.</summary>
    public int Count => _queue.Count;

    /// <summary>The most elements held; lowering it drops the oldest at once.</summary>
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

    /// <summary>Adds the element at the back, dropping the oldest ones beyond the limit.</summary>
    public void Enqueue(T obj)
    {
        lock (_queue)
        {
            _queue.Enqueue(obj);
            DropOldest();
        }
    }

    /// <summary>Takes the oldest element; throws when the queue is empty.</summary>
    public T Dequeue() => _queue.Dequeue();

    /// <summary>The oldest element, left in place; throws when the queue is empty.</summary>
    public T Peek() => _queue.Peek();

    /// <summary>Removes every element; the limit stays.</summary>
    public void Clear() => _queue.Clear();

    /// <summary>Whether the element is held, by its type's equality.</summary>
    public bool Contains(T item) => _queue.Contains(item);

    /// <summary>Copies the elements, oldest first, into the array from that index.</summary>
    public void CopyTo(T[] array, int idx) => _queue.CopyTo(array, idx);

    /// <summary>The elements in a new array, oldest first.</summary>
    public T[] ToArray() => [.. _queue];

    /// <summary>Lets go of spare storage.</summary>
    public void TrimExcess() => _queue.TrimExcess();

    /// <summary>Walks the elements, oldest first.</summary>
    public IEnumerator<T> GetEnumerator() => _queue.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>A queue equals only itself.</summary>
    public override bool Equals(object? obj) => ReferenceEquals(this, obj);

    /// <summary>A hash that stays fixed for the queue's life, as its equality is by reference.</summary>
    public override int GetHashCode() => _queue.GetHashCode();

    private void DropOldest()
    {
        while (_queue.Count > _limit)
        {
            _queue.Dequeue();
        }
    }
}
