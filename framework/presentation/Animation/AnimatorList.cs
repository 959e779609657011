using System.Collections;

namespace Tolvo.Animation;

/// <summary>A list of animators that sets one parameter on all of them, passing over those that are gone.</summary>
public sealed class AnimatorList : IAnimatorCollection
{
    [Saved] private List<Animator> _items = [];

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

    public int Count => _items.Count;

    public bool IsReadOnly => false;

    public int Capacity
    {
        get => _items.Capacity;
        set => _items.Capacity = value;
    }

    public Animator this[int index]
    {
        get => _items[index];
        set => _items[index] = value;
    }

    public IEnumerator<Animator> GetEnumerator() => _items.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public void Add(Animator item) => _items.Add(item);

    /// <exception cref="ArgumentNullException">No collection is given.</exception>
    public void AddRange(IEnumerable<Animator> collection)
    {
        ArgumentNullException.ThrowIfNull(collection);
        _items.AddRange(collection);
    }

    public void Clear() => _items.Clear();

    public bool Contains(Animator item) => _items.Contains(item);

    public void CopyTo(Animator[] array, int arrayIndex) => _items.CopyTo(array, arrayIndex);

    public bool Remove(Animator item) => _items.Remove(item);

    public int IndexOf(Animator item) => _items.IndexOf(item);

    public void Insert(int index, Animator item) => _items.Insert(index, item);

    public void RemoveAt(int index) => _items.RemoveAt(index);

    public void ResetTrigger(int id) => ForEachPresent(animator => animator.ResetTrigger(id));

    public void SetBool(int id, bool value) => ForEachPresent(animator => animator.SetBool(id, value));

    public void SetFloat(int id, float value) => ForEachPresent(animator => animator.SetFloat(id, value));

    public void SetInteger(int id, int value) => ForEachPresent(animator => animator.SetInteger(id, value));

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
