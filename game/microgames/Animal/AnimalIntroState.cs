namespace SundrelQuest;

/// <summary>The two friends come out in their panels, at rest.</summary>
public class AnimalIntroState : AnimalState
{
    protected override AnimalStateID NextState => AnimalStateID.LOAD;

    public override void OnBegin()
    {
        base.OnBegin();
        if (AnimalContext is { } context)
        {
            context.MosswhiskPanel.OrNull()?.Show();
            context.PlayIdle();
            context.AnimalPanel.OrNull()?.Show();
        }

        IsDone = true;
    }
}
