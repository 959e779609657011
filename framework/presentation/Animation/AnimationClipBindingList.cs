namespace Tolvo.Animation;

/// <summary>Clips of a controller, each with the clip that plays in its place; none where the clip itself plays.</summary>
public sealed class AnimationClipBindingList : List<KeyValuePair<Clip, Clip?>>
{
    /// <summary>An empty list.</summary>
    public AnimationClipBindingList()
    {
    }

    /// <summary>An empty list with room for that many pairs.</summary>
    public AnimationClipBindingList(int capacity) : base(capacity)
    {
    }

    /// <summary>What plays in place of the clip, by the first pair that names it.</summary>
    /// <exception cref="ArgumentNullException">No clip is given.</exception>
    public Clip? GetValue(Clip key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return Find(pair => pair.Key == key).Value;
    }
}
