using static SundrelQuest.GameSceneView;

namespace SundrelQuest;

/// <summary>A boss's dance phase begins: its guard flies in to face the dancer, shakes itself awake, and the dancer steps up.</summary>
public class DanceBossIntroState : BossIntroState
{
    [Saved] public AudioClip? FlyInSFX { get; set; }

    private BossDanceSkinComponent? m_DanceSkin;

    /// <summary>The guard flies in first; without one to fly, the phase begins as any other.</summary>
    protected override void SwapZibbets()
    {
        m_DanceSkin = ObstacleContext?.Skin.OrNull()?.GetObstacleSkinComponent(eMicrogame.DANCE) as BossDanceSkinComponent;
        if (m_DanceSkin is not { } skin || !skin.Enemy.Exists() || !skin.IntroPath.Exists())
        {
            base.SwapZibbets();
            return;
        }

        if (skin.Animation.Exists() && skin.FlyingInAnimationName.Length > 0)
        {
            skin.Animation.Play(skin.FlyingInAnimationName);
        }

        if (!BossFlight.Fly(skin.Enemy.Transform, skin.IntroPath, skin.TargetPosition, skin.MovementSpeed, 0f, FlyInSFX, OnGuardArrived))
        {
            base.SwapZibbets();
        }
    }

    private void OnGuardArrived()
    {
        if (m_DanceSkin is { Animation: { } animation } skin && skin.UnhypnotizedAnimationName.Length > 0)
        {
            animation.Play(skin.UnhypnotizedAnimationName);
        }

        base.SwapZibbets();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        BossFlight.StopHum();
    }
}
