namespace SundrelQuest;

/// <summary>An outro with nothing to show: the obstacle completes at once.</summary>
public class PlaceholderOutroState : ObstacleOutroState
{
    public override void OnBegin()
    {
        base.OnBegin();
        IsDone = true;
    }
}
