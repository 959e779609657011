/*
 * Each turn makes one straight stroke that starts on the swipe detector but takes its direction
 * from the loaded ammo and its target, all measured in screen pixels.
 */
namespace SundrelQuest.Tools.Autoplay;

/// <summary>Catapult: flicks from where the player stands in the line from the loaded ammo to its target.</summary>
internal sealed class CatapultStrategy : MicrogameStrategy<CatapultMicrogame>
{
    private const float FlickUnits = 200f;
    private const float FlickSeconds = 0.2f;

    protected override void Play(CatapultMicrogame game, Hand hand)
    {
        // The swipe must start on screen, while ammo and target may lie beyond its edges. Less
        // than a pixel between those two gives no direction to normalize.
        if (game.m_CatapultController.OrNull() is not { TouchesEnabled: true, AmmoInFlight.Count: 0 } controller
            || controller.m_Ammo.OrNull() is not { IsFired: false } ammo
            || Sight.Find(controller.m_SwipeDetector) is not { } from
            || Sight.Place(ammo) is not { } loaded || Sight.Place(ammo.Target.OrNull()?.Transform) is not { } target
            || Vector2.DistanceSquared(loaded, target) < 1f)
        {
            return;
        }

        var layer = controller.SceneObject.Layer;
        // At half a pixel per unit, 200 units make 100 pixels to pass through the hand's reach.
        var flick = Vector2.Normalize(target - loaded) * hand.Reach(FlickUnits * Sight.PixelsPerUnit(layer));
        hand.Drag([from, from + flick], FlickSeconds, layer);
        hand.Rest(0.5f);
    }

    protected override string Progress(CatapultMicrogame game) => game.m_CatapultController.OrNull() is { } controller
        ? $"{controller.NbSuccessfulHits} hits, {controller.AmmoInFlight.Count} in flight" : "no catapult";

    /// <summary>
    /// A shot in flight changes the progress but not this.
    /// </summary>
    protected override string Milestone(CatapultMicrogame game) => $"{game.m_CatapultController.OrNull()?.NbSuccessfulHits ?? 0} hits";
}
