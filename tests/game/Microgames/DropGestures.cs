using static SundrelQuest.GameSceneView;

namespace SundrelQuest.Tests.Microgames;

/// <summary>How a child who knows the drop plays it: a tap anywhere while the carrier is right above a target that can still be hit.</summary>
public static class DropGestures
{
    public static void Play(HeadlessHost host, ObstacleContext obstacle)
    {
        var skin = obstacle.Skin?.GetObstacleSkinComponent(eMicrogame.DROP) as DropSkinComponent;
        var carrier = obstacle.CurrentZibbet;
        if (obstacle.GetComponentInChildren<DropMicrogame>() is { TouchesEnabled: true } && skin?.DroppableItem is { CanBeDropped: true } && carrier is not null
            && skin.DropTargets.Any(target => target.IsEnabled && MathF.Abs(target.Transform.Position.X - carrier.Transform.Position.X) < 30f))
        {
            host.Tap(new Vector2(40f, 40f));
        }

        host.Step();
    }
}
