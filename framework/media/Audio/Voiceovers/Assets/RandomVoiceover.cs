namespace Tolvo.Audio.Voiceovers.Assets;

/// <summary>Plays one of its members, picked at random each time it is asked for the next.</summary>
public sealed class RandomVoiceover : VoiceoverResourceCollection
{
    [Saved] private DisableDurationMode _disableMode;
    [Saved] private RandomVoiceoverMode _randomMode;

    // The members that may still be picked.
    private readonly List<VoiceoverResource?> _pool = [];
    private VoiceoverResource? _previous;

    /// <summary>What the disable time holds back: the whole voiceover or the member that played.</summary>
    public DisableDurationMode DisableMode { get => _disableMode; set => _disableMode = value; }

    /// <summary>How the next member is picked.</summary>
    public RandomVoiceoverMode RandomMode { get => _randomMode; set => _randomMode = value; }

    /// <summary>Equal settings and members, or both null.</summary>
    public static bool operator ==(RandomVoiceover? left, RandomVoiceover? right) => left?.Equals(right) ?? right is null;

    /// <summary>Other settings or members, or one of the two null.</summary>
    public static bool operator !=(RandomVoiceover? left, RandomVoiceover? right) => !(left == right);

    /// <summary>Equal settings and members, as a collection is equal.</summary>
    public override bool Equals(object? obj) => base.Equals(obj);

    /// <summary>Of the collection's settings and members, and of both modes.</summary>
    public override int GetHashCode() => Combine(base.GetHashCode(), HashCode.Combine(DisableMode, RandomMode));

    /// <summary>Forgets the member in play and the one before, and puts every member back in the pool.</summary>
    public override void Reset()
    {
        base.Reset();
        _previous = null;
        RefillPool();
    }

    /// <summary>Reads the asset's name again and starts afresh, as <see cref="Reset"/> does.</summary>
    public override void OnValidate()
    {
        base.OnValidate();
        Reset();
    }

    /// <summary>Picks a member. The modes that exclude the one before take it out of the pool first.</summary>
    public override VoiceoverResource? GetNextVoiceover()
    {
        _previous = CurrentVoiceover;
        if (Voiceovers is [var only])
        {
            return CurrentVoiceover = only;
        }

        if (RandomMode is RandomVoiceoverMode.Exhaustive or RandomVoiceoverMode.PreviousExcluded && _previous is not null)
        {
            _pool.Remove(_previous);
            if (_pool.Count == 0 && RandomMode == RandomVoiceoverMode.PreviousExcluded)
            {
                RefillPool();
                _pool.Remove(_previous);
            }
        }

        var index = _pool.Count == 0 ? 0 : Rng.Range(0, _pool.Count);
        if (index >= _pool.Count)
        {
            return null;
        }

        return CurrentVoiceover = _pool[index];
    }

    /// <summary>The member picked before the current one.</summary>
    public override VoiceoverResource? GetPreviousVoiceover() => _previous;

    /// <summary>The clip of the member in play, picking one first when none is.</summary>
    public override AudioClip? GetAudioClip()
    {
        CurrentVoiceover ??= GetNextVoiceover();
        return CurrentVoiceover?.AudioClip;
    }

    /// <summary>The length in seconds of the member in play, or 0 when none is.</summary>
    public override float GetPlaybackDuration() => CurrentVoiceover?.PlaybackDuration ?? 0f;

    /// <summary>Passes the start on to the member in play.</summary>
    public override void OnStarted() => CurrentVoiceover?.OnStarted();

    /// <summary>Passes the end on to the member in play.</summary>
    public override void OnEnded() => CurrentVoiceover?.OnEnded();

    /// <summary>Fills the pool with every member.</summary>
    protected override void OnCreate() => RefillPool();

    private void RefillPool()
    {
        _pool.Clear();
        _pool.AddRange(Voiceovers ?? []);
    }
}
