namespace Tolvo.Animation;

/// <summary>What goes with one animation, by key; values are boxed.</summary>
public sealed class AnimationParameterTable : Dictionary<AnimationParameters, object?>
{
    /// <summary>Whether the key is there and holds true.</summary>
    public bool IsSet(AnimationParameters key) => TryGetValue(key, out var value) && value is true;

    /// <summary>Whether the key is there and holds false.</summary>
    public bool IsCleared(AnimationParameters key) => TryGetValue(key, out var value) && value is false;

    /// <summary>The key's value as a float, when it is there and not null; throws when it is not a number.</summary>
    public bool TryGetFloat(AnimationParameters key, out float value)
    {
        var found = TryGetValue(key, out var boxed) && boxed is not null;
        value = found ? Convert.ToSingle(boxed, System.Globalization.CultureInfo.InvariantCulture) : 0f;
        return found;
    }
}
