/*
 * Moves playbacks between the pending, active, queued and disabled lists, with _current as the one
 * that new requests are weighed against. OnFrame runs the steps for active, disabled and then
 * pending, so endings are handled before due requests are tried. A due request goes through
 * Process to Start, Enqueue, Interrupt or Ignore; endings meet in EndPlayback, which moves a
 * sequence on or serves the queue. These methods call one another and raise callbacks in mid-step,
 * so a list can change while it is being walked. The lists match playbacks by their copy of the
 * resource.
 */
using Tolvo.Audio.Voiceovers.Assets;
using Tolvo.Core;

namespace Tolvo.Audio.Voiceovers;

/// <summary>How each frame moves playbacks on: out of their delay, started, interrupted, queued, ignored or ended.</summary>
public sealed partial class VoiceoverManager
{
    /// <summary>
    /// Ends are timed by the clock steps, not by the source, so a silent playback ends too. With
    /// IsEnabled off, one started by the pending step ends here in the next unpaused frame.
    /// </summary>
    private void UpdateActive()
    {
        for (var i = 0; i < _active.Count;)
        {
            var playback = _active[i];
            playback.PlaybackTime += (float)_dspDelta;
            if (!IsEnabled || playback.PlaybackTime >= playback.PlaybackDuration)
            {
                EndPlayback(playback, isStopped: false);
            }

            // An ending takes the playback out of the list, and the next one moves into its place.
            i += i < _active.Count && _active[i] == playback ? 1 : 0;
        }
    }

    private void UpdateDisabled()
    {
        for (var i = 0; i < _disabled.Count; i++)
        {
            var playback = _disabled[i];
            playback.DisableTime += (float)_dspDelta;
            // The hold counts from the start of the playback, hence the clip's length in the sum:
            // a 2 s clip with a 3 s hold is released once 5 s had passed before this frame's step.
            if (!IsEnabled || playback.DisableTime >= playback.PlaybackDuration + playback.DisableDuration + _dspDelta)
            {
                _discardBuffer.Add(playback);
            }
        }

        foreach (var playback in _discardBuffer)
        {
            _disabled.Remove(playback);
            if (playback.Resource is not null)
            {
                _cache.Remove(playback.Resource);
            }
        }

        _discardBuffer.Clear();
    }

    private void UpdatePending()
    {
        // Requests' own delays stand still while this one lasts, so the two add up: 1 s left here
        // and a delay of 2 s make about 3 s.
        _postPlaybackDelay = Math.Max(_postPlaybackDelay - (float)_dspDelta, 0f);
        if (_postPlaybackDelay > 0f)
        {
            return;
        }

        for (var i = 0; i < _pending.Count;)
        {
            var playback = _pending[i];
            playback.DelayTime += (float)_dspDelta;
            // Both sides include this frame's step, so the time before it must have reached the
            // delay. With a delay of 0.05 s and steps of 0.02 s, the fourth frame tries the
            // request.
            if (!IsEnabled || playback.DelayTime >= playback.DelayDuration + _dspDelta)
            {
                // Start leaves the playback in _pending, so it is noted for removal after the
                // walk.
                _discardBuffer.Add(playback);
                Process(playback);
            }

            i += i < _pending.Count && _pending[i] == playback ? 1 : 0;
        }

        foreach (var playback in _discardBuffer)
        {
            _pending.Remove(playback);
        }

        _discardBuffer.Clear();
    }

    /// <summary>Decides whether a due request starts, waits in the queue, interrupts the one that plays, or is ignored.</summary>
    private void Process(ManagedVoiceover? playback)
    {
        if (playback?.Resource is not { } resource)
        {
            return;
        }

        if (_disabled.Contains(playback))
        {
            Ignore(playback);
            return;
        }

        if (_current is { IsPlaying: true } current)
        {
            // Queueing is checked first, so a queueable request waits even when it is forced or
            // has the higher priority.
            if (playback != current && resource.IsQueueable)
            {
                Enqueue(playback);
            }
            else if (current.Resource is { } playing)
            {
                // Equal priorities do not interrupt: 5 against 5 is ignored, 6 against 5 cuts in.
                var outranks = resource.Priority > playing.Priority || playback.IsForced;
                if (outranks && !ReferenceEquals(resource, playing))
                {
                    Interrupt(playback);
                }
                else
                {
                    Ignore(playback);
                }
            }

            return;
        }

        Start(playback);
    }

    private void Start(ManagedVoiceover? playback)
    {
        if (playback is null)
        {
            return;
        }

        // The member is chosen before the clip is checked and before Disable reads Current.
        if (playback.Resource is RandomVoiceover random)
        {
            random.Current = random.Next;
        }

        if (playback.Resource?.AudioClip is null)
        {
            Detolvo.LogWarningFormat(LogTag, "The voiceover \"{0}\" has no clip.", playback.Resource?.Name);
            // In a sequence, this leads through EndPlayback to the next member, so a missing clip
            // is skipped.
            Ignore(playback);
            return;
        }

        _current = playback;
        if (!_active.Contains(playback))
        {
            _active.Add(playback);
        }

        // A cached playback can still carry the time of its last run, which would end it early.
        playback.Reset();
        if (IsEnabled)
        {
            playback.Play();
        }

        ProcessStart(playback);
    }

    private void ProcessStart(ManagedVoiceover playback)
    {
        VoiceoverStarted?.Invoke(playback);
        playback.OnStarted();
        if (playback.DisableDuration > 0f)
        {
            Disable(playback);
        }
    }

    /// <summary>Holds the resource back; a random voiceover may hold back only the member that played.</summary>
    private void Disable(ManagedVoiceover playback)
    {
        var held = playback;
        if (playback.Resource is RandomVoiceover { DisableMode: DisableDurationMode.Individual, Current: { } member })
        {
            member.Reset();
            // This playback only carries the hold's timer; the random voiceover itself stays out
            // of _disabled, so its other members can play.
            held = MakePlayback(member, null);
            held.AudioSource = s_defaultAudioSource;
        }

        if (!_disabled.Contains(held))
        {
            _disabled.Add(held);
        }

        if (held.Resource is { } resource)
        {
            _cache.TryAdd(resource, held);
        }
    }

    /// <summary>Answers a request that will not play with its start and end, as if it had played at once.</summary>
    private void Ignore(ManagedVoiceover playback)
    {
        VoiceoverIgnored?.Invoke(playback);
        playback.OnIgnored();
        ProcessStart(playback);
        EndPlayback(playback, isStopped: false);
    }

    private void Interrupt(ManagedVoiceover playback)
    {
        if (_current is { } current)
        {
            // Raised before the stop, so the caller hears of the interruption before the end.
            current.OnInterrupted();
            StopPlayback(current);
        }

        Start(playback);
    }

    private void StopPlayback(ManagedVoiceover? playback)
    {
        playback?.Stop();
        EndPlayback(playback, isStopped: true);
    }

    /// <summary>Ends a playback, or moves a sequence on to its next member, and then serves the queue.</summary>
    private void EndPlayback(ManagedVoiceover? playback, bool isStopped)
    {
        if (playback is null)
        {
            return;
        }

        _postPlaybackDelay = playback.PostPlaybackDelayDuration;
        _active.Remove(playback);
        _pending.Remove(playback);
        _queued.Remove(playback);
        // A held-back playback is cached and keeps its timers, because UpdateDisabled still counts
        // its DisableTime; setting it to 0 here would lengthen the hold.
        if (playback.Resource is null || !_cache.ContainsKey(playback.Resource))
        {
            playback.Reset();
        }

        // Cleared before a sequence moves on, or Process could weigh the sequence against itself.
        if (_current == playback)
        {
            _current = null;
        }

        if (playback.Resource is VoiceoverSequence sequence)
        {
            if (sequence.IsCurrentLast)
            {
                _cache.Remove(sequence);
            }
            else if (!isStopped)
            {
                if (sequence.MoveToNext() is not null)
                {
                    Process(playback);
                    // Returning here skips the end and the queue: three members played through
                    // give three starts and one end, and queued requests wait for the whole
                    // sequence.
                    return;
                }
            }
        }

        playback.OnEnded();
        VoiceoverEnded?.Invoke(playback);
        (playback.Resource as VoiceoverSequence)?.Reset();
        ServeQueue();
    }

    private void Enqueue(ManagedVoiceover playback)
    {
        // A request that is queued already would otherwise play twice.
        if (!_queued.Contains(playback))
        {
            _queued.Add(playback);
        }

        // Remembers that something was queued, so that ServeQueue can raise OnQueueEmpty once.
        _previousQueuedCount = _queued.Count;
    }

    private void ServeQueue()
    {
        if (_queued.Count > 0)
        {
            if (!_active.Exists(playback => playback.IsPlaying))
            {
                var head = _queued[0];
                // Taken out before Start, which may end the playback at once and come back here
                // for the next head.
                _queued.RemoveAt(0);
                Start(head);
            }
        }
        else if (_previousQueuedCount >= 1)
        {
            // Reached at the first ending that finds the queue empty: with A and B queued, when B
            // ends, not when B is taken out.
            _previousQueuedCount = 0;
            OnQueueEmpty?.Invoke();
        }
    }

    /// <summary>Keeps the cached playbacks alive, unless the cache is cleared too, and destroys the rest.</summary>
    private void ClearList(List<ManagedVoiceover> list, bool clearCache)
    {
        foreach (var playback in list)
        {
            var isCached = playback.Resource is not null && _cache.ContainsKey(playback.Resource);
            if (isCached && clearCache)
            {
                _cache.Remove(playback.Resource!);
            }

            if (!isCached || clearCache)
            {
                playback.Destroy();
            }
        }

        list.Clear();
    }

    /// <summary>
    /// Walks backwards so that a removal does not shift entries still to be checked. Only the
    /// playback's own copy matches, not the resource it was copied from.
    /// </summary>
    private void RemoveFromEnd(List<ManagedVoiceover> list, VoiceoverResource? resource)
    {
        for (var i = list.Count - 1; i >= 0; i--)
        {
            if (ReferenceEquals(list[i].Resource, resource))
            {
                list.RemoveAt(i);
            }
        }
    }
}
