using static SundrelQuest.GameSceneView;

namespace SundrelQuest;

/// <summary>Poppa Rozi's danger scan: the child sweeps a lens about the scene to find the dangers hidden there.</summary>
public class DangerScanMicrogame : BaseMicrogame
{
    public const float OVERLAY_DEPTH_MODIFIER = -9f;

    [Saved] public DangerScanController? m_DangerScanController { get; set; }

    public override void Initialize(Action<BaseMicrogame>? onMicrogameEnded, IReadOnlyDictionary<string, object?>? parameters)
    {
        // The intro line sent by the base set-up clears the first-time flag, so it is read before.
        var isFirstTime = CustomSaveManager.Instance.IsFirstTimeMicrogame(eMicrogame.SENSE);
        base.Initialize(onMicrogameEnded, parameters);
        if (MicrogameState is not DangerScanMicrogameState state || m_DangerScanController.OrNull() is not { } controller)
        {
            return;
        }

        controller.IsFirstTime = isFirstTime;
        controller.Init(state, StartMicrogameTimer, EndMicrogame);
        ShowOverlay(Transform.Position.Z + OVERLAY_DEPTH_MODIFIER, controller.OverlayObjects, OverlayController.eType.DIM_BACKGROUND_LAYER_OVERLAY);
        controller.m_MagnifyingGlass.OrNull()?.SeeBehind(Transform.Position.Z + OVERLAY_DEPTH_MODIFIER);
    }
}
