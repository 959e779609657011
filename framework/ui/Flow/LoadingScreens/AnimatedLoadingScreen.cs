using System.Collections;
using Tolvo.Core;

namespace Tolvo.Flow.LoadingScreens;

/// <summary>A loading screen that plays a clip in, loops another at least a few times, and plays a third out.</summary>
public class AnimatedLoadingScreen : LoadingScreen
{
    private AutoTimer? _timer;

    /// <summary>The name of the clip that plays the screen in.</summary>
    [Saved] public string ShowAnimation { get; set; } = "Start";

    /// <summary>The name of the clip that plays the screen out.</summary>
    [Saved] public string HideAnimation { get; set; } = "End";

    /// <summary>The name of the clip that loops while the change runs.</summary>
    [Saved] public string LoopingAnimation { get; set; } = "Cycle";

    /// <summary>How many times the looping clip plays in full before the screen may hide.</summary>
    [Saved] public int MinimumLoops { get; set; } = 1;

    /// <summary>The clip player found in the screen's hierarchy, or null when it has none.</summary>
    public ClipPlayer? Animation { get; private set; }

    /// <summary>The timer of the clip that plays, on game time that stands still while the game is paused.</summary>
    public AutoTimer? AnimationTimer => _timer;

    /// <summary>The name of the clip played last.</summary>
    public string CurrentAnimation { get; private set; } = "";

    /// <summary>How many times the looping clip has played in full since the screen began to show.</summary>
    public int NumberOfLoops { get; private set; }

    /// <summary>
    /// Plays the clip and times it. A clip the screen lacks is logged and counts as played, so the flow goes on.
    /// </summary>
    public virtual void PlayAnimation(string animationName)
    {
        CurrentAnimation = animationName;
        if (Animation?[animationName] is not { } state)
        {
            Log.Warning($"The loading screen has no clip '{animationName}'; it goes on as if the clip had played.", this);
            OnAnimationTimerDone(_timer);
            return;
        }

        Animation.Play(animationName);
        _timer!.Duration = state.Speed == 0f ? state.Length : state.Length / MathF.Abs(state.Speed);
        _timer.Start();
    }

    /// <summary>Moves on as a clip ends: shown after the in-clip, hidden after the out-clip, a loop more after a loop.</summary>
    public virtual void OnAnimationTimerDone(Tolvo.Core.ITimer? timer)
    {
        if (CurrentAnimation == ShowAnimation)
        {
            OnShown();
        }
        else if (CurrentAnimation == HideAnimation)
        {
            OnHidden();
        }
        else if (CurrentAnimation == LoopingAnimation)
        {
            OnCycle();
        }
    }

    /// <summary>Counts a loop. The looping clip repeats by itself; the timer only counts.</summary>
    public virtual void OnCycle()
    {
        NumberOfLoops++;
        if (Animation?.HasClip(LoopingAnimation) == true)
        {
            _timer!.Start();
        }
    }

    /// <summary>Counting starts before the clip plays, so that a clip that is missing still counts.</summary>
    public override void StartShowSequence()
    {
        NumberOfLoops = 0;
        OnShowSequenceStarted();
    }

    /// <summary>Plays the in-clip.</summary>
    public override void OnShowSequenceStarted() => PlayAnimation(ShowAnimation);

    /// <summary>Plays the out-clip once the loop has played its least number of times.</summary>
    public override void StartHideSequence()
    {
        if (NumberOfLoops < MinimumLoops)
        {
            StartRoutine(HideAfterLoops());
        }
        else
        {
            OnHidingSequenceStarted();
        }
    }

    /// <summary>Plays the out-clip.</summary>
    public override void OnHidingSequenceStarted() => PlayAnimation(HideAnimation);

    /// <summary>Calls back that the screen is shown, and starts the loop.</summary>
    public override void OnShown()
    {
        base.OnShown();
        PlayAnimation(LoopingAnimation);
        IsBusy = false;
    }

    /// <summary>Calls back that the screen is hidden, and is no longer busy.</summary>
    public override void OnHidden()
    {
        base.OnHidden();
        IsBusy = false;
    }

    /// <summary>Finds the clip player and makes the clip timer.</summary>
    protected override void OnCreate()
    {
        base.OnCreate();
        Animation = GetComponentInChildren<ClipPlayer>(includeInactive: true);
        if (Animation is null)
        {
            Log.Warning("An animated loading screen needs a clip player in its hierarchy.", this);
        }

        _timer = new AutoTimer() { IsHandlingPauseManager = true };
        _timer.Completed += OnAnimationTimerDone;
    }

    /// <summary>Ends the clip timer and the wait for the loops.</summary>
    protected override void OnDestroy()
    {
        base.OnDestroy();
        _timer?.Completed -= OnAnimationTimerDone;
        _timer?.Stop();
        _timer?.Dispose();
        _timer = null;
        StopAllRoutines();
    }

    private IEnumerator HideAfterLoops()
    {
        while (NumberOfLoops < MinimumLoops)
        {
            yield return null;
        }

        OnHidingSequenceStarted();
    }
}
