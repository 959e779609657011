namespace Tolvo.Animation;

/// <summary>Event assets by key, for animation events that name what to raise.</summary>
public class ScriptableStringAnimatorEventPairings : DataAsset
{
    [Saved] private List<StringEventPair> _stringEventPairs = [];

    /// <summary>The keys and their events, in content order.</summary>
    public List<StringEventPair> StringEventPairs => _stringEventPairs;

    /// <summary>The first pair with that key, case counting; an empty pair when none has it.</summary>
    public StringEventPair Find(string? key) => _stringEventPairs.Find(pair => string.Equals(pair.Key, key, StringComparison.Ordinal));
}
