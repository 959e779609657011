namespace SundrelQuest;

/// <summary>An intro with nothing to stage: the microgame follows at once.</summary>
public class PlaceholderIntroState : ObstacleIntroState
{
    public override void OnBegin()
    {
        base.OnBegin();
        IsDone = true;
    }
}
