using static SundrelQuest.GameSceneView;

namespace SundrelQuest;

/// <summary>The guard, danced into a trance, sways a moment and drifts away along its way out.</summary>
public class DanceBossOutroState : ObstacleOutroState
{
    [Saved] public AudioClip? FlyInSFX { get; set; }

    // The base begin is left out: the state ends with the guard's flight, not at once.
    public override void OnBegin() => FlyGuardOut();

    private void FlyGuardOut()
    {
        if (ObstacleContext?.Skin.OrNull()?.GetObstacleSkinComponent(eMicrogame.DANCE) is not BossDanceSkinComponent skin)
        {
            IsDone = true;
            return;
        }

        var delay = 0f;
        if (skin.Animation.Exists() && skin.Animation[skin.HypnotizedAnimationName] is { } hypnotized && skin.FlyingOutAnimationName.Length > 0)
        {
            skin.Animation.Play(skin.HypnotizedAnimationName);
            skin.Animation.Queue(skin.FlyingOutAnimationName);
            delay = hypnotized.Length;
        }

        if (!BossFlight.Fly(skin.Transform, skin.OutroPath, null, skin.MovementSpeed, delay, FlyInSFX, OnGuardArrived))
        {
            IsDone = true;
        }
    }

    private void OnGuardArrived() => IsDone = true;

    protected override void OnDestroy()
    {
        base.OnDestroy();
        BossFlight.StopHum();
    }
}
