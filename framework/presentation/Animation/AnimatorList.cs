using System.Collections;

namespace Tolvo.Animation;

/// <summary>A list of animators that sets one parameter on all of them, passing over those that are gone.</summary>
public sealed class AnimatorList : IAnimatorCollection
{
    [Saved] private List<Animator> _items = [];

    /// <summary>An empty list.</summary>
    public AnimatorList()
    {
    }

    /// <exception cref="ArgumentNullException">No collection is given.</exception>
    public AnimatorList(IEnumerable<Animator> collection)
    {
        ArgumentNullException.ThrowIfNull(collection);
        _items = [.. collection];
    }

    /// <exception cref="ArgumentOutOfRangeException">The capacity is negative.</exception>
    public AnimatorList(int capacity) => _items = new List<Animator>(capacity);

    /// <summary>How many animators are listed, gone ones included.</summary>
    public int Count => _items.Count;

    /// <summary>Always false: the list can be changed.</summary>
    public bool IsReadOnly => false;

    /// <summary>How many animators the list has room for before it grows.</summary>
    public int Capacity
    {
        get => _items.Capacity;
        set => _items.Capacity = value;
    }

    /// <summary>The animator at that position.</summary>
    public Animator this[int index]
    {
        get => _items[index];
        set => _items[index] = value;
    }

    /// <summary>Walks the listed animators, gone ones included.</summary>
    public IEnumerator<Animator> GetEnumerator() => _items.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>Adds the animator at the end.</summary>
    public void Add(Animator item) => _items.Add(item);

    /// <exception cref="ArgumentNullException">No collection is given.</exception>
    public void AddRange(IEnumerable<Animator> collection)
    {
        ArgumentNullException.ThrowIfNull(collection);
        _items.AddRange(collection);
    }

    /// <summary>Removes every animator.</summary>
    public void Clear() => _items.Clear();

    /// <summary>Whether the animator is listed.</summary>
    public bool Contains(Animator item) => _items.Contains(item);

    /// <summary>Copies the animators into the array from that index.</summary>
    public void CopyTo(Animator[] array, int arrayIndex) => _items.CopyTo(array, arrayIndex);

    /// <summary>Removes the first listing of the animator; false when it is not listed.</summary>
    public bool Remove(Animator item) => _items.Remove(item);

    /// <summary>The position of the animator's first listing, or -1.</summary>
    public int IndexOf(Animator item) => _items.IndexOf(item);

    /// <summary>Inserts the animator at that position.</summary>
    public void Insert(int index, Animator item) => _items.Insert(index, item);

    /// <summary>Removes the animator at that position.</summary>
    public void RemoveAt(int index) => _items.RemoveAt(index);

    /// <summary>Resets the trigger of that parameter id on every animator still there.</summary>
    public void ResetTrigger(int id) => ForEachPresent(animator => animator.ResetTrigger(id));

    /// <summary>Sets the boolean of that parameter id on every animator still there.</summary>
    public void SetBool(int id, bool value) => ForEachPresent(animator => animator.SetBool(id, value));

    /// <summary>Sets the float of that parameter id on every animator still there.</summary>
    public void SetFloat(int id, float value) => ForEachPresent(animator => animator.SetFloat(id, value));

    /// <summary>Sets the whole number of that parameter id on every animator still there.</summary>
    public void SetInteger(int id, int value) => ForEachPresent(animator => animator.SetInteger(id, value));

    /// <summary>Sets the trigger of that parameter id on every animator still there.</summary>
    public void SetTrigger(int id) => ForEachPresent(animator => animator.SetTrigger(id));

    // The count is read on every step, so a call that changes the list is followed.
    private void ForEachPresent(Action<Animator> apply)
    {
        for (var i = 0; i < _items.Count; i++)
        {
            if (_items[i].Exists())
            {
                apply(_items[i]);
            }
        }
    }
}
