namespace SundrelQuest;

/// <summary>The pest swarm's entrance: the buzzing starts as the group arrives.</summary>
public class NibblemotesObstacleIntro : ObstacleIntro
{
    [Saved] public NibblemoteSkin? NibblemoteSkin { get; set; }

    public override void OnObstacleReached()
    {
        NibblemoteSkin.OrNull()?.PlayFlyingSFX(true);
        base.OnObstacleReached();
    }
}
