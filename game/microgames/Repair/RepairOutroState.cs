/*
 * On begin, switches on the finished sprites and marks the state done within the same call,
 * without waiting for any animation.
 */
using Tolvo.Sprites;

namespace SundrelQuest;

/// <summary>Shows the mended thing's finished look and completes the obstacle at once.</summary>
public class RepairOutroState : ObstacleOutroState
{
    [Saved] public List<TolvoSprite> OutroSprites { get; set; } = [];

    public override void OnBegin()
    {
        base.OnBegin();
        // The state's own list wins; the skin's serves only when that is empty, and without a
        // repair skin nothing is shown.
        var sprites = OutroSprites.Count > 0 || ObstacleContext?.Skin.OrNull()?.GetObstacleSkinComponent(GameSceneView.eMicrogame.REPAIR) is not RepairSkinComponent parts
            ? OutroSprites
            : parts.OutroSprites;
        foreach (var sprite in sprites)
        {
            sprite.OrNull()?.SceneObject.SetActive(true);
        }

        IsDone = true;
    }
}
