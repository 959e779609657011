namespace SundrelQuest;

/// <summary>Stands for a microgame not made yet: it starts and ends at once.</summary>
public class PlaceholderMicrogameState : ObstacleMicrogameState
{
    public override void OnBegin()
    {
        base.OnBegin();
        IsDone = true;
    }
}
