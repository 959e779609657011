/*
 * Each call makes one straight drag from the lever's collider to its target area, and the game's
 * success flag both ends the pulling and words the progress.
 */
using static SundrelQuest.GameSceneView;

namespace SundrelQuest.Tools.Autoplay;

/// <summary>Telekinesis on a lever: takes the lever's handle and pulls it over into its target area.</summary>
internal sealed class TelekinesisLeverStrategy : MicrogameStrategy<TelekinesisAnchorDragMicrogame>
{
    protected override void Play(TelekinesisAnchorDragMicrogame game, Hand hand)
    {
        // A missing lever, handle or target plans no gesture, so a later call looks again.
        if (game.IsSuccess || Lever(game) is not { } lever
            || Sight.Find(lever.ObstacleCollider) is not { } handle || Sight.Place(lever.TargetArea) is not { } target)
        {
            return;
        }

        hand.Drag([handle, Sight.KeepOnScreen(target)], 0.4f, lever.SceneObject.Layer);
        hand.Rest(0.6f);
    }

    protected override string Progress(TelekinesisAnchorDragMicrogame game) => game.IsSuccess ? "pulled" : "not pulled";

    /// <summary>
    /// Null when any link of the chain is missing or the skin component is of another kind.
    /// </summary>
    private static AnchorDragSkinComponent? Lever(TelekinesisAnchorDragMicrogame game) =>
        game.ObstacleContext?.Skin?.GetObstacleSkinComponent(eMicrogame.TELEKINESIS) as AnchorDragSkinComponent;
}
