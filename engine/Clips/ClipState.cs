namespace Tolvo.Engine;

/// <summary>One clip on one player: where it is and how it runs. Changes apply at once.</summary>
public sealed class ClipState
{
    private float _heldRatio;

    internal ClipState(string name, Clip clip) => (Name, Clip, Wrap) = (name, clip, clip.Wrap);

    /// <summary>The name the player knows the clip by.</summary>
    public string Name { get; }

    /// <summary>The clip that runs.</summary>
    public Clip Clip { get; }

    /// <summary>The clip's length in seconds.</summary>
    public float Length => Clip.Length;

    /// <summary>Seconds into the clip. It grows past the length in a loop, and goes back to 0 when the clip stops.</summary>
    public float Time { get; set; }

    /// <summary><see cref="Time"/> in lengths.</summary>
    public float NormalizedTime
    {
        get => Time / Length;
        set => Time = value * Length;
    }

    /// <summary>At 0 the clip stands still but counts as playing.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>What the clip does when its time is up on this player; setting <see cref="ClipWrap.Default"/> takes the clip's own.</summary>
    public ClipWrap Wrap
    {
        get;
        set => field = value == ClipWrap.Default ? Clip.Wrap : value;
    }

    /// <summary>Whether the clip is running, or frozen while it ran; false once it has stopped or ended.</summary>
    public bool IsPlaying { get; internal set; }

    /// <summary>Its share of the pose; a stopped clip keeps that until another takes over.</summary>
    internal float Weight { get; set; }

    internal (ClipTarget Target, ClipTrack[] Tracks)[]? Bindings { get; set; }

    /// <summary>The place in the clip that is shown, 0..1.</summary>
    internal float Ratio => !IsPlaying ? _heldRatio : Wrap switch
    {
        ClipWrap.Loop => Maths.Repeat(NormalizedTime, 1f),
        ClipWrap.PingPong => Maths.PingPong(NormalizedTime, 1f),
        _ => Maths.Clamp01(NormalizedTime),
    };

    internal void Stop() => (_heldRatio, Time, IsPlaying) = (Ratio, 0f, false);

    /// <summary>Moves on and lists the events that were passed.</summary>
    internal void Advance(float seconds, List<ClipEvent> passed)
    {
        var from = Time;
        Time += seconds * Speed;
        var isOver = Wrap <= ClipWrap.Once && (Speed < 0f ? Time <= 0f : Time >= Length - 1e-5f);
        if (isOver)
        {
            Time = Speed < 0f ? -Length : 2f * Length;
        }

        for (var i = 0; i < Clip.Events.Count; i++)
        {
            if (Passes(Clip.Events[i].Time, from, Time))
            {
                passed.Add(Clip.Events[i]);
            }
        }

        if (isOver)
        {
            Stop();
        }
    }

    /// <summary>Whether a moment of the clip comes up from one time to just before another, in either direction.</summary>
    private bool Passes(float moment, float from, float to)
    {
        return Wrap switch
        {
            ClipWrap.Loop => Recurs(moment, Length),
            ClipWrap.PingPong => Recurs(moment, 2f * Length) || Recurs(-moment, 2f * Length),
            _ => to > from ? from <= moment && moment < to : to < moment && moment <= from,
        };

        bool Recurs(float first, float period) => MathF.Ceiling((from - first) / period) != MathF.Ceiling((to - first) / period);
    }
}
