namespace Tolvo.Audio.Voiceovers.Assets;

/// <summary>A voiceover made of other voiceovers, one of which is in play at a time.</summary>
public abstract class VoiceoverResourceCollection : VoiceoverResource
{
    [Saved] private List<VoiceoverResource?> _voiceovers = [];

    /// <summary>The members, in their order; a null stands for an empty place.</summary>
    public virtual List<VoiceoverResource?> Voiceovers { get => _voiceovers; set => _voiceovers = value; }

    /// <summary>The member in play.</summary>
    public virtual VoiceoverResource? Current { get => CurrentVoiceover; set => CurrentVoiceover = value; }

    /// <summary>The member that comes after the one in play; picking it may change the collection's state.</summary>
    public virtual VoiceoverResource? Next => GetNextVoiceover();

    /// <summary>The member that came before the one in play.</summary>
    public virtual VoiceoverResource? Previous => GetPreviousVoiceover();

    /// <summary>The member in play, for derived kinds to keep.</summary>
    protected VoiceoverResource? CurrentVoiceover { get; set; }

    /// <summary>Equal settings and members, or both null.</summary>
    public static bool operator ==(VoiceoverResourceCollection? left, VoiceoverResourceCollection? right) =>
        left?.Equals(right) ?? right is null;

    /// <summary>Other settings or members, or one of the two null.</summary>
    public static bool operator !=(VoiceoverResourceCollection? left, VoiceoverResourceCollection? right) => !(left == right);

    /// <summary>Equal settings and members that are equal pair by pair.</summary>
    public override bool Equals(object? obj) =>
        obj is VoiceoverResourceCollection other && base.Equals(other)
        && other.Voiceovers is { } theirs && Voiceovers is { } ours && ours.Count == theirs.Count
        && ours.Zip(theirs).All(pair => Equals(pair.First, pair.Second));

    /// <summary>Of the settings and of every member in order.</summary>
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

    /// <summary>The member that comes after the one in play.</summary>
    public abstract VoiceoverResource? GetNextVoiceover();

    /// <summary>The member that came before the one in play.</summary>
    public abstract VoiceoverResource? GetPreviousVoiceover();
}
