using System.Runtime.InteropServices;

namespace Tolvo.Engine;

/// <summary>Plays one clip at a time, and any number of one-shots over it. It starts by itself only if told to.</summary>
public sealed class AudioSource : Component
{
    private readonly List<Playhead> _oneShots = [];
    private Playhead _head;
    private bool _isStarted;
    private bool _isPaused;
    private long _samplesToWait;
    private double _endTime = double.MaxValue;
    private float? _lastGain;

    /// <summary>Setting another clip stops the one before.</summary>
    [Saved]
    public AudioClip? Clip
    {
        get => _head.Clip;
        set
        {
            if (value != Clip)
            {
                StopClip();
                _head = new Playhead(value, gain: 1f);
            }
        }
    }

    /// <summary>How loud the source plays, from 0 to 1; NaN reads as 0. A change glides over one block so as not to click.</summary>
    [Saved]
    public float Volume { get; set => field = float.IsNaN(value) ? 0f : Maths.Clamp01(value); } = 1f;

    /// <summary>Whether the source plays silently, moving on as if heard.</summary>
    [Saved]
    public bool IsMuted { get; set; }

    /// <summary>The speed of playing; 2 is an octave up.</summary>
    [Saved]
    public float Pitch { get; set; } = 1f;

    /// <summary>Whether the clip starts again from the front when it ends; one-shots never loop.</summary>
    [Saved]
    public bool Loops { get; set; }

    /// <summary>Seconds of the audio clock after its first frame at which the clip starts by itself; unset, it waits to be played.</summary>
    [Saved]
    public float? StartsAfter { get; set; }

    /// <summary>True also while waiting for a start and during one-shots; false while paused.</summary>
    public bool IsPlaying => !_isPaused && HasSound;

    /// <summary>The place in the clip. Set on a stopped source, it is where the next play begins.</summary>
    public int TimeSamples
    {
        get => (int)_head.Position;
        set => _head.Position = Math.Clamp(value, 0, Clip?.Samples ?? 0);
    }

    /// <summary><see cref="TimeSamples"/> in seconds.</summary>
    public float Time
    {
        get => Clip is null ? 0f : (float)(_head.Position / Clip.Frequency);
        set => TimeSamples = (int)Math.Round((double)value * (Clip?.Frequency ?? 0));
    }

    private bool HasSound => _isStarted || _oneShots.Count > 0;

    /// <summary>Restarts a playing source, resumes a paused one and starts a stopped one.</summary>
    public void Play()
    {
        if (_isPaused)
        {
            _endTime = double.MaxValue;
            Unpause();
        }
        else
        {
            PlayDelayed(0);
        }
    }

    /// <summary>Starts the clip after some seconds of the audio clock. A pause freezes the wait.</summary>
    public void PlayDelayed(double seconds)
    {
        if (_isStarted)
        {
            StopClip();
        }

        if (Clip is not null && Wake())
        {
            (_isStarted, _endTime) = (true, double.MaxValue);
            _samplesToWait = (long)Math.Round(Math.Max(seconds, 0) * Mixer.SampleRate);
        }
    }

    /// <summary>Starts the clip at a <see cref="Mixer.DspTime"/>.</summary>
    public void PlayScheduled(double dspTime) => PlayDelayed(dspTime - Mixer.DspTime);

    /// <summary>Has the clip stop at a <see cref="Mixer.DspTime"/>. A new play forgets it.</summary>
    public void SetScheduledEnd(double dspTime) => _endTime = dspTime;

    /// <summary>Plays a clip once, over whatever else the source plays.</summary>
    public void PlayOneShot(AudioClip? clip, float volume = 1f)
    {
        if (clip is not null && Wake())
        {
            _oneShots.Add(new Playhead(clip, volume));
        }
    }

    /// <summary>Holds the clip and the one-shots where they are, and a delayed start's wait; nothing when the source plays nothing.</summary>
    public void Pause() => _isPaused = HasSound;

    /// <summary>Goes on after a pause; does nothing to a source that was never started.</summary>
    public void Unpause()
    {
        if (_isPaused)
        {
            Wake();
        }
    }

    /// <summary>Ends the clip and the one-shots, and rewinds.</summary>
    public void Stop()
    {
        _oneShots.Clear();
        StopClip();
    }

    /// <summary>Plays one block into <paramref name="sum"/>, or only moves on when that is empty.</summary>
    internal void Mix(Span<float> sum, Span<float> block)
    {
        if (!IsPlaying)
        {
            return;
        }

        block.Clear();
        if (_isStarted)
        {
            AdvanceClip(block);
        }

        for (var i = _oneShots.Count - 1; i >= 0; i--)
        {
            if (!CollectionsMarshal.AsSpan(_oneShots)[i].Advance(Mixer.BlockSamples, Pitch, loops: false, block))
            {
                _oneShots.RemoveAt(i);
            }
        }

        if (!sum.IsEmpty)
        {
            ApplyFilters(block);
            AddAtVolume(block, sum);
        }
    }

    /// <summary>Starts the clip after <see cref="StartsAfter"/> seconds, when it is set.</summary>
    protected override void OnFirstFrame()
    {
        if (StartsAfter is { } delay)
        {
            PlayDelayed(delay);
        }
    }

    /// <summary>Stops the clip and the one-shots and rewinds.</summary>
    protected override void OnDisable() => Stop();

    private bool Wake()
    {
        if (IsLive)
        {
            _lastGain = IsPlaying ? _lastGain : null;
            _isPaused = false;
            Mixer.Add(this);
        }

        return IsLive;
    }

    private void StopClip()
    {
        (_isStarted, _head.Position) = (false, 0);
        _isPaused &= HasSound;
    }

    private void AdvanceClip(Span<float> block)
    {
        var first = (int)Math.Min(_samplesToWait, Mixer.BlockSamples);
        var untilEnd = Math.Round((_endTime - Mixer.DspTime) * Mixer.SampleRate);
        var last = (int)Math.Clamp(untilEnd, first, Mixer.BlockSamples);
        _samplesToWait -= first;
        var goesOn = _head.Advance(last - first, Pitch, Loops, block.IsEmpty ? block : block[(first * Mixer.Channels)..]);
        if (!goesOn || untilEnd <= Mixer.BlockSamples)
        {
            StopClip();
        }
    }

    private void ApplyFilters(Span<float> block)
    {
        for (var i = 0; i < SceneObject.Components.Count; i++)
        {
            if (SceneObject.Components[i] is IAudioFilter filter and Component { IsLive: true })
            {
                filter.Filter(block, Mixer.Channels);
            }
        }
    }

    /// <summary>Glides from the last block's volume, as a step in volume is heard as a click.</summary>
    private void AddAtVolume(ReadOnlySpan<float> block, Span<float> sum)
    {
        var target = IsMuted ? 0f : Volume;
        var start = _lastGain ?? target;
        var slope = (target - start) / block.Length;
        for (var i = 0; i < block.Length; i++)
        {
            sum[i] += block[i] * (start + slope * i);
        }

        _lastGain = target;
    }
}
