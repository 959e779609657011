namespace Tolvo.Audio.Voiceovers.Assets;

/// <summary>Plays its members one after another.</summary>
public sealed class VoiceoverSequence : VoiceoverResourceCollection
{
    [Saved] private bool _isLooping;

    private int _currentIndex;

    public bool IsLooping { get => _isLooping; set => _isLooping = value; }

    public int CurrentIndex { get => _currentIndex; set => SetCurrentIndex(value); }

    public override VoiceoverResource? Current { get => GetCurrentVoiceover(); set => SetCurrentVoiceover(value); }

    public VoiceoverResource? First => GetFirstVoiceover();

    public VoiceoverResource? Last => GetLastVoiceover();

    /// <summary>By position, as a member may stand in the list more than once.</summary>
    public bool IsCurrentFirst => Voiceovers.Count == 0 || CurrentIndex == 0;

    public bool IsCurrentLast => Voiceovers.Count == 0 || CurrentIndex == Voiceovers.Count - 1;

    public static bool operator ==(VoiceoverSequence? left, VoiceoverSequence? right) => left?.Equals(right) ?? right is null;

    public static bool operator !=(VoiceoverSequence? left, VoiceoverSequence? right) => !(left == right);

    /// <summary>The item after an index; with looping, the first after the last.</summary>
    public static T? GetNextItem<T>(IList<T>? list, int index, bool isLooping)
    {
        if (list is not { Count: > 0 } || index >= list.Count)
        {
            return default;
        }

        var next = isLooping ? (index + 1) % list.Count : index + 1;
        return next >= 0 && next < list.Count ? list[next] : default;
    }

    /// <summary>The item before an index; with looping, the last before the first.</summary>
    public static T? GetPreviousItem<T>(IList<T>? list, int index, bool isLooping)
    {
        if (list is not { Count: > 0 } || index < 0)
        {
            return default;
        }

        var previous = isLooping && index == 0 ? list.Count - 1 : index - 1;
        return previous >= 0 && previous < list.Count ? list[previous] : default;
    }

    public override bool Equals(object? obj) => base.Equals(obj);

    public override int GetHashCode() => Combine(base.GetHashCode(), IsLooping.GetHashCode());

    public VoiceoverResource? GetCurrentVoiceover() => CurrentIndex >= 0 && CurrentIndex < Voiceovers.Count ? Voiceovers[CurrentIndex] : null;

    /// <summary>Moves to a member, found by equality; one that is not in the list changes nothing.</summary>
    public void SetCurrentVoiceover(VoiceoverResource? voiceover) => SetCurrentIndex(Voiceovers.FindIndex(member => Equals(member, voiceover)));

    /// <summary>Moves to an index; one outside the list changes nothing.</summary>
    public void SetCurrentIndex(int index)
    {
        if (index >= 0 && index < Voiceovers.Count)
        {
            _currentIndex = index;
            CurrentVoiceover = Voiceovers[index];
        }
    }

    public VoiceoverResource? GetFirstVoiceover() => Voiceovers.Count > 0 ? Voiceovers[0] : null;

    public VoiceoverResource? GetLastVoiceover() => Voiceovers.Count > 0 ? Voiceovers[^1] : null;

    public override VoiceoverResource? GetNextVoiceover() => GetNextItem(Voiceovers, CurrentIndex, IsLooping);

    /// <summary>Steps on by position: a member that stands in the list twice would send a step by equality back to its first place.</summary>
    public VoiceoverResource? MoveToNext()
    {
        if (GetNextVoiceover() is null)
        {
            return null;
        }

        SetCurrentIndex(IsLooping ? (CurrentIndex + 1) % Voiceovers.Count : CurrentIndex + 1);
        return Current;
    }

    public override VoiceoverResource? GetPreviousVoiceover() => GetPreviousItem(Voiceovers, CurrentIndex, IsLooping);

    public override AudioClip? GetAudioClip()
    {
        CurrentVoiceover ??= GetCurrentVoiceover();
        return CurrentVoiceover?.AudioClip;
    }

    public override float GetPlaybackDuration()
    {
        CurrentVoiceover ??= GetCurrentVoiceover();
        return CurrentVoiceover?.PlaybackDuration ?? 0f;
    }

    public override void Reset()
    {
        base.Reset();
        SetCurrentIndex(0);
    }

    public override void OnValidate()
    {
        base.OnValidate();
        Reset();
    }

    public override void OnStarted()
    {
    }

    public override void OnEnded()
    {
    }
}
