namespace Tolvo.Flow;

/// <summary>Views bottom first; the last is the current one.</summary>
public sealed class ViewStack : List<View>
{
    /// <summary>Puts a view on top.</summary>
    public void Push(View view) => Add(view);

    /// <summary>Takes the top view off; null when empty.</summary>
    public View? Pop()
    {
        var top = Peek();
        if (top is not null)
        {
            RemoveAt(Count - 1);
        }

        return top;
    }

    /// <summary>The top view, or null when empty.</summary>
    public View? Peek() => Count > 0 ? this[^1] : null;

    /// <summary>The position from the bottom of the first view with that key; -1 when none has it.</summary>
    public int IndexOf(string viewKey) => FindIndex(view => view.Key == viewKey);
}
