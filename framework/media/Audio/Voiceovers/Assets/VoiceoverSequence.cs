namespace Tolvo.Audio.Voiceovers.Assets;

/// <summary>Plays its members one after another.</summary>
public sealed class VoiceoverSequence : VoiceoverResourceCollection
{
    [Saved] private bool _isLooping;

    private int _currentIndex;

    /// <summary>Whether the first member follows the last.</summary>
    public bool IsLooping { get => _isLooping; set => _isLooping = value; }

    /// <summary>The position of the member in play; an index outside the list is ignored.</summary>
    public int CurrentIndex { get => _currentIndex; set => SetCurrentIndex(value); }

    /// <summary>The member at <see cref="CurrentIndex"/>; setting one that is not in the list changes nothing.</summary>
    public override VoiceoverResource? Current { get => GetCurrentVoiceover(); set => SetCurrentVoiceover(value); }

    /// <summary>The first member, or null when there are none.</summary>
    public VoiceoverResource? First => GetFirstVoiceover();

    /// <summary>The last member, or null when there are none.</summary>
    public VoiceoverResource? Last => GetLastVoiceover();

    /// <summary>By position, as a member may stand in the list more than once.</summary>
    public bool IsCurrentFirst => Voiceovers.Count == 0 || CurrentIndex == 0;

    /// <summary>By position, and true when there are no members.</summary>
    public bool IsCurrentLast => Voiceovers.Count == 0 || CurrentIndex == Voiceovers.Count - 1;

    /// <summary>Equal settings and members, or both null.</summary>
    public static bool operator ==(VoiceoverSequence? left, VoiceoverSequence? right) => left?.Equals(right) ?? right is null;

    /// <summary>Other settings or members, or one of the two null.</summary>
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

    /// <summary>Equal settings and members, as a collection is equal.</summary>
    public override bool Equals(object? obj) => base.Equals(obj);

    /// <summary>Of the collection's settings and members, and of whether it loops.</summary>
    public override int GetHashCode() => Combine(base.GetHashCode(), IsLooping.GetHashCode());

    /// <summary>The member at <see cref="CurrentIndex"/>, or null when the index is outside the list.</summary>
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

    /// <summary>The first member, or null when there are none.</summary>
    public VoiceoverResource? GetFirstVoiceover() => Voiceovers.Count > 0 ? Voiceovers[0] : null;

    /// <summary>The last member, or null when there are none.</summary>
    public VoiceoverResource? GetLastVoiceover() => Voiceovers.Count > 0 ? Voiceovers[^1] : null;

    /// <summary>The member after the one in play, without moving; null after the last unless it loops.</summary>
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

    /// <summary>The member before the one in play, without moving; null before the first unless it loops.</summary>
    public override VoiceoverResource? GetPreviousVoiceover() => GetPreviousItem(Voiceovers, CurrentIndex, IsLooping);

    /// <summary>The clip of the member in play.</summary>
    public override AudioClip? GetAudioClip()
    {
        CurrentVoiceover ??= GetCurrentVoiceover();
        return CurrentVoiceover?.AudioClip;
    }

    /// <summary>The length in seconds of the member in play, or 0 when none is.</summary>
    public override float GetPlaybackDuration()
    {
        CurrentVoiceover ??= GetCurrentVoiceover();
        return CurrentVoiceover?.PlaybackDuration ?? 0f;
    }

    /// <summary>Resets every member and goes back to the first.</summary>
    public override void Reset()
    {
        base.Reset();
        SetCurrentIndex(0);
    }

    /// <summary>Reads the asset's name again and goes back to the first, as <see cref="Reset"/> does.</summary>
    public override void OnValidate()
    {
        base.OnValidate();
        Reset();
    }

    /// <summary>Needs nothing, as a sequence loads no clip of its own.</summary>
    public override void OnStarted()
    {
    }

    /// <summary>Needs nothing, as a sequence holds no clip of its own.</summary>
    public override void OnEnded()
    {
    }
}
