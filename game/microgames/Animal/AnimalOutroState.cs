namespace SundrelQuest;

/// <summary>The panels leave, and a moment later the play ends. The machine stays on this state.</summary>
public class AnimalOutroState : AnimalState
{
    [Saved] public float DelayOnEnd { get; set; } = 1f;

    protected override AnimalStateID NextState => AnimalStateID.OUTRO;

    public override void OnBegin()
    {
        base.OnBegin();
        AnimalContext?.MosswhiskPanel.OrNull()?.Hide();
        AnimalContext?.AnimalPanel.OrNull()?.Hide();
        this.StartStoppableRoutine(GenericFunctions.DelayedCallback(DelayOnEnd, OnEnd));
    }
}
