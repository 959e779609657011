using static SundrelQuest.GameSceneView;

namespace SundrelQuest;

/// <summary>A boss's drop phase begins: once the flier is in place, the Mimkin flies in beneath her to be bonked.</summary>
public class DropBossIntroState : BossIntroState
{
    [Saved] public AudioClip? FlyInSFX { get; set; }

    private BossDropSkinComponent? m_DropSkin;

    protected override void OnZibbetSwapComplete() => FlyMimkinIn();

    private void FlyMimkinIn()
    {
        m_DropSkin = ObstacleContext?.Skin.OrNull()?.GetObstacleSkinComponent(eMicrogame.DROP) as BossDropSkinComponent;
        if (m_DropSkin is not { Mimkin: { } mimkin } skin || !mimkin.Exists())
        {
            // Content checks demand the Mimkin; should it be missing all the same, the phase still goes on.
            IsDone = true;
            return;
        }

        if (skin.MimkinAnimation.Exists() && skin.FlyingAnimationName.Length > 0)
        {
            skin.MimkinAnimation.Play(skin.FlyingAnimationName);
        }

        if (!BossFlight.Fly(mimkin.Transform, skin.IntroPath, skin.TargetPosition, skin.MovementSpeed, 0f, FlyInSFX, OnMimkinArrived))
        {
            IsDone = true;
        }
    }

    private void OnMimkinArrived()
    {
        if (m_DropSkin is { MimkinAnimation: { } animation } skin && skin.IdleAnimationName.Length > 0)
        {
            animation.Play(skin.IdleAnimationName);
        }

        IsDone = true;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        BossFlight.StopHum();
    }
}
