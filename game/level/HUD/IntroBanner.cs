namespace SundrelQuest;

/// <summary>The banner at a level's start that shows the prize before the thief flies in and bags it.</summary>
public class IntroBanner : Subject
{
    /// <summary>How long the prize is shown before the thief comes.</summary>
    [Saved] public float ShowTime { get; set; } = 1f;

    /// <summary>Called when the prize has gone into the thief's bag.</summary>
    public Action? OnSequenceDone { get; set; }

    public void StartIntroSequence(Action? onBannerDone) => StartRoutine(GenericFunctions.DelayedCallback(ShowTime, onBannerDone));

    /// <summary>The prize drops into the thief's bag, and the sequence is over.</summary>
    public void MoveAboveBag()
    {
        var done = OnSequenceDone;
        OnSequenceDone = null;
        done?.Invoke();
    }
}
