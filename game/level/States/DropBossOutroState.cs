using static SundrelQuest.GameSceneView;

namespace SundrelQuest;

/// <summary>The bonked Mimkin gives up and flies off along its way out.</summary>
public class DropBossOutroState : ObstacleOutroState
{
    [Saved] public AudioClip? FlyInSFX { get; set; }

    // The base begin is left out: the state ends with the Mimkin's flight, not at once.
    public override void OnBegin() => FlyMimkinOut();

    private void FlyMimkinOut()
    {
        if (ObstacleContext?.Skin.OrNull()?.GetObstacleSkinComponent(eMicrogame.DROP) is not BossDropSkinComponent skin)
        {
            IsDone = true;
            return;
        }

        if (skin.MimkinAnimation.Exists() && skin.ExitAnimationName.Length > 0)
        {
            skin.MimkinAnimation.Play(skin.ExitAnimationName);
        }

        if (!BossFlight.Fly(skin.Transform, skin.OutroPath, null, skin.MovementSpeed, 0f, FlyInSFX, OnMimkinArrived))
        {
            IsDone = true;
        }
    }

    private void OnMimkinArrived() => IsDone = true;

    protected override void OnDestroy()
    {
        base.OnDestroy();
        BossFlight.StopHum();
    }
}
