namespace SundrelQuest.Tools.Autoplay;

/// <summary>
/// Telekinesis on loose things: drags the next into its target area, onto the target that takes hits, or well away when
/// they are to be cleared.
/// </summary>
internal sealed class TelekinesisFreeDragStrategy : MicrogameStrategy<TelekinesisFreeDragMicrogame>
{
    private const float ClearingUnits = 320f;

    /// <summary>Points that stand still on a target that takes hits, so that a held thing rests on it a moment.</summary>
    private const int HoldPoints = 3;

    protected override void Play(TelekinesisFreeDragMicrogame game, Hand hand)
    {
        if (game.Skin is not { } skin || skin.TouchableItems.Find(item => item.Exists() && !item.IsSuccess) is not { } item
            || Sight.Find(item) is not { } from)
        {
            return;
        }

        var layer = item.SceneObject.Layer;
        if (skin.DropTarget.OrNull() is DynamicDropTarget target)
        {
            // A held thing that touches it counts, so the finger carries it there and waits on it.
            if (Sight.Place(target) is { } on)
            {
                hand.Drag([from, .. Enumerable.Repeat(Sight.KeepOnScreen(on), HoldPoints)], 0.5f, layer);
                hand.Rest(0.5f);
            }

            return;
        }

        if (Sight.Place(skin.TargetArea) is not { } area)
        {
            return;
        }

        var away = from - area;
        var to = skin.SuccessOnEnterTargetArea
            ? area
            : from + (away.LengthSquared() > 1f ? Vector2.Normalize(away) : Vector2.UnitY)
                * hand.Reach(ClearingUnits * Sight.PixelsPerUnit(layer));
        hand.Drag([from, Sight.KeepOnScreen(to)], 0.5f, layer);
        hand.Rest(0.5f);
    }

    protected override string Progress(TelekinesisFreeDragMicrogame game) =>
        $"{game.Skin?.TouchableItems.Count(item => item.Exists() && item.IsSuccess) ?? 0} placed";
}
