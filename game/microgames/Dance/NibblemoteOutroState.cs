namespace SundrelQuest;

/// <summary>After the dance with the Nibblemotes: confetti, and a moment later the whole swarm flies away.</summary>
public class NibblemoteOutroState : DanceOutroState
{
    public const float DELAY = 0.5f;

    [Saved] public NibblemoteSkin? NibblemoteSkin { get; set; }

    public override void OnBegin()
    {
        BeginState();
        Delay = DANCE_CONFETTI_DELAY;
        InitConfetti();
        this.StartStoppableRoutine(GenericFunctions.DelayedCallback(DELAY, FlyUp));
    }

    private void FlyUp()
    {
        if (NibblemoteSkin.OrNull() is { } swarm)
        {
            swarm.FlyUp(OnFlyUpDone);
        }
        else
        {
            OnFlyUpDone();
        }

        PlayPuff();
    }

    private void OnFlyUpDone() => IsDone = true;
}
