using static SundrelQuest.GameSceneView;

namespace SundrelQuest.Tools.Autoplay;

/// <summary>Drop: taps anywhere while the carrier is right above a target that can still be hit, as a child waits for the moment.</summary>
internal sealed class DropStrategy : MicrogameStrategy<DropMicrogame>
{
    /// <summary>How near above a target the carrier must be, in world units, for the release to land on it.</summary>
    private const float AboveUnits = 30f;

    protected override void Play(DropMicrogame game, Hand hand)
    {
        var skin = game.ObstacleContext?.Skin?.GetObstacleSkinComponent(eMicrogame.DROP) as DropSkinComponent;
        if (!game.TouchesEnabled || skin?.DroppableItem.OrNull() is not { CanBeDropped: true } || game.ObstacleContext?.CurrentZibbet.OrNull() is not { } carrier)
        {
            return;
        }

        var x = carrier.Transform.Position.X;
        if ((hand.IsSloppy || skin.DropTargets.Exists(target => target.Exists() && target.IsEnabled && MathF.Abs(target.Transform.Position.X - x) < AboveUnits))
            && hand.Tap(game))
        {
            hand.RestBetweenTaps(hand.IsSloppy ? 0.4f : 0.2f);
        }
    }

    protected override string Progress(DropMicrogame game) => $"hit {game.CurrentNumberOfHits} of {game.NumberOfHitsToComplete}";
}
