namespace Tolvo.Audio.Voiceovers.Assets;

/// <summary>Plays one of its members, picked at random each time it is asked for the next.</summary>
public sealed class RandomVoiceover : VoiceoverResourceCollection
{
    [Saved] private DisableDurationMode _disableMode;
    [Saved] private RandomVoiceoverMode _randomMode;

    // The members that may still be picked.
    private readonly List<VoiceoverResource?> _pool = [];
    private VoiceoverResource? _previous;

    public DisableDurationMode DisableMode { get => _disableMode; set => _disableMode = value; }

    public RandomVoiceoverMode RandomMode { get => _randomMode; set => _randomMode = value; }

    public static bool operator ==(RandomVoiceover? left, RandomVoiceover? right) => left?.Equals(right) ?? right is null;

    public static bool operator !=(RandomVoiceover? left, RandomVoiceover? right) => !(left == right);

    public override bool Equals(object? obj) => base.Equals(obj);

    public override int GetHashCode() => Combine(base.GetHashCode(), HashCode.Combine(DisableMode, RandomMode));

    public override void Reset()
    {
        base.Reset();
        _previous = null;
        RefillPool();
    }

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

    public override AudioClip? GetAudioClip()
    {
        CurrentVoiceover ??= GetNextVoiceover();
        return CurrentVoiceover?.AudioClip;
    }

    public override float GetPlaybackDuration() => CurrentVoiceover?.PlaybackDuration ?? 0f;

    public override void OnStarted() => CurrentVoiceover?.OnStarted();

    public override void OnEnded() => CurrentVoiceover?.OnEnded();

    protected override void OnCreate() => RefillPool();

    private void RefillPool()
    {
        _pool.Clear();
        _pool.AddRange(Voiceovers ?? []);
    }
}
