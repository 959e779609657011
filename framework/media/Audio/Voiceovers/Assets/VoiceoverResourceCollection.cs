namespace Tolvo.Audio.Voiceovers.Assets;

/// <summary>A voiceover made of other voiceovers, one of which is in play at a time.</summary>
public abstract class VoiceoverResourceCollection : VoiceoverResource
{
    [Saved] private List<VoiceoverResource?> _voiceovers = [];

    public virtual List<VoiceoverResource?> Voiceovers { get => _voiceovers; set => _voiceovers = value; }

    /// <summary>The member in play.</summary>
    public virtual VoiceoverResource? Current { get => CurrentVoiceover; set => CurrentVoiceover = value; }

    public virtual VoiceoverResource? Next => GetNextVoiceover();

    public virtual VoiceoverResource? Previous => GetPreviousVoiceover();

    protected VoiceoverResource? CurrentVoiceover { get; set; }

    public static bool operator ==(VoiceoverResourceCollection? left, VoiceoverResourceCollection? right) =>
        left?.Equals(right) ?? right is null;

    public static bool operator !=(VoiceoverResourceCollection? left, VoiceoverResourceCollection? right) => !(left == right);

    /// <summary>Equal settings and members that are equal pair by pair.</summary>
    public override bool Equals(object? obj) =>
        obj is VoiceoverResourceCollection other && base.Equals(other)
        && other.Voiceovers is { } theirs && Voiceovers is { } ours && ours.Count == theirs.Count
        && ours.Zip(theirs).All(pair => Equals(pair.First, pair.Second));

    public override int GetHashCode()
    {
        unchecked
        {
            var hash = ArbitraryPrime1 * ArbitraryPrime2 + base.GetHashCode();
            foreach (var member in Voiceovers ?? [])
            {
                hash = hash * ArbitraryPrime2 + (member?.GetHashCode() ?? 0);
            }

            return hash;
        }
    }

    /// <summary>Back to no member in play, for this and every member.</summary>
    public override void Reset()
    {
        base.Reset();
        CurrentVoiceover = null;
        foreach (var member in Voiceovers ?? [])
        {
            member?.Reset();
        }
    }

    public abstract VoiceoverResource? GetNextVoiceover();

    public abstract VoiceoverResource? GetPreviousVoiceover();
}
