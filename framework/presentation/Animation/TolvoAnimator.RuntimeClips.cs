namespace Tolvo.Animation;

/// <summary>Clips added while the game runs, each in a free placeholder slot of the controller, with its events.</summary>
public partial class TolvoAnimator
{
    /// <summary>Puts a clip in the lowest free run-time slot, with the start and end events every clip needs.</summary>
    /// <exception cref="ArgumentException">A clip of that name is held already.</exception>
    public void AddAnimationClip(Clip? clip)
    {
        if (clip is null)
        {
            return;
        }

        var slots = GetMaxRuntimeAnimationClipCount();
        if (_runtimeOverrideAnimationClips.Count >= slots)
        {
            Log.Warning(
                $"All runtime AnimationClip slots are full (>= {slots}). Please remove some unused runtime AnimationClips (or reimport with a larger \"Custom Animation Count\" value).",
                this);
            return;
        }

        var slot = FreeSlot();
        _runtimeOverrideAnimationClips.Add(clip.Name, clip);
        _runtimeOverrideTriggers.Add(clip.Name, slot);
        AddEventsToAnimationClip(clip);
        _animatorOverrideController![slot] = clip;
        Rebind();
    }

    /// <exception cref="KeyNotFoundException">No run-time clip has that name.</exception>
    public void RemoveAnimationClip(string? animationClipName)
    {
        if (string.IsNullOrEmpty(animationClipName))
        {
            return;
        }

        if (!_runtimeOverrideTriggers.Remove(animationClipName, out var slot))
        {
            throw new KeyNotFoundException($"No clip named '{animationClipName}' was added at run time.");
        }

        _runtimeOverrideAnimationClips.Remove(animationClipName);
        _animatorOverrideController![slot] = null;
        Rebind();
    }

    /// <summary>Starts a clip by name, adding it at run time first when it is missing and that is allowed.</summary>
    public void PlayAnimationClip(Clip? clip, AnimationParameterTable? parameters, bool autoAddMissingClips)
    {
        if (clip is null)
        {
            return;
        }

        if (!HasAnimationClip(clip) && autoAddMissingClips)
        {
            AddAnimationClip(clip);
        }

        if (HasAnimationClip(clip))
        {
            PlayAnimation(clip.Name, parameters);
        }
    }
    private int GetMaxRuntimeAnimationClipCount()
    {
        EnsureInitialized();
        return Array.FindAll(_animator?.RuntimeAnimatorController?.AnimationClips ?? [], clip => clip.Name.Contains(RuntimeSlotMark, StringComparison.Ordinal)).Length;
    }

    /// <summary>The lowest slot that no held clip has, so that every held clip keeps a slot of its own after removals.</summary>
    private string FreeSlot()
    {
        var taken = _runtimeOverrideTriggers.Values.ToHashSet();
        var number = 0;
        while (taken.Contains(string.Format(System.Globalization.CultureInfo.InvariantCulture, RuntimeClipNameFormat, number)))
        {
            number++;
        }

        return string.Format(System.Globalization.CultureInfo.InvariantCulture, RuntimeClipNameFormat, number);
    }

    private static void AddEventsToAnimationClip(Clip clip)
    {
        if (!clip.Events.Any(added => added.Method == OnAnimationStartCallbackName))
        {
            clip.AddEvent(new ClipEvent(0f, OnAnimationStartCallbackName));
        }

        if (!clip.Events.Any(added => added.Method == OnAnimationEndCallbackName))
        {
            clip.AddEvent(new ClipEvent(clip.Length, OnAnimationEndCallbackName));
        }
    }
}
