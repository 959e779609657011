using Tolvo.Animation;
using Tolvo.Flow;
using static SundrelQuest.GameSceneView;

namespace SundrelQuest;

/// <summary>The final boss's entrance: the player stands a little further along, and the fight by magic begins in the dark.</summary>
public class VesperaFinalBossIntroState : BossIntroState
{
    public const float OVERLAY_DEPTH = -50f;
    public const float OVERLAY_FADE_IN_TIME = 0.5f;

    /// <summary>How far the player's place moves along its own x axis each time the entrance begins.</summary>
    [Saved] public float ZibbetTransformOffset { get; set; }

    /// <summary>The flow action that shows her portrait over the level as she arrives; none when empty.</summary>
    [Saved] public string PortraitGoToKey { get; set; } = "";

    public override void OnBegin()
    {
        if (ObstacleContext?.ZibbetTransform.OrNull() is { } place)
        {
            place.Position += Vector3.Transform(Vector3.UnitX, place.Rotation) * ZibbetTransformOffset;
        }

        if (PortraitGoToKey.Length > 0 && !FlowManager.IsInstanceNull)
        {
            FlowManager.Instance.TriggerAction(PortraitGoToKey, null, null, SceneLoadMode.Additive);
        }

        base.OnBegin();
    }

    /// <summary>Her portrait comes first: even once the friend who fights her has stepped up, she waits out her delay.</summary>
    protected override void OnZibbetSwapComplete() => OnNonComboObstacleBegin();

    /// <summary>The queen, her props and the player stay lit while the rest of the level dims for the fight.</summary>
    public override void OnEnd()
    {
        base.OnEnd();
        if (ObstacleContext?.Skin.OrNull()?.GetObstacleSkinComponent(eMicrogame.TELEKINESIS) is not TelekinesisSkinComponent { OverlayObjects.Count: > 0 } component)
        {
            return;
        }

        List<SceneObject?> lit = [.. component.OverlayObjects, ObstacleContext.CurrentZibbet.OrNull()?.SceneObject];
        OverlayController.GetOverlay(OverlayController.DEFAULT_OVERLAY_ID)
            .Show(lit, OverlayController.eType.DIM_BACKGROUND, OVERLAY_DEPTH, null, InterpolationEaseInOutType.Linear, null, OVERLAY_FADE_IN_TIME);
    }
}
