namespace SundrelQuest;

/// <summary>The chick is home: mother and chick turn happy, and the obstacle is done.</summary>
public class BirdOutroState : ObstacleOutroState
{
    protected BirdObstacleSkin? m_BirdSkin;

    public override void OnBegin()
    {
        base.OnBegin();
        m_BirdSkin = ObstacleContext?.Skin as BirdObstacleSkin;
        m_BirdSkin.OrNull()?.PlayHappyAnimations();
        IsDone = true;
    }
}
