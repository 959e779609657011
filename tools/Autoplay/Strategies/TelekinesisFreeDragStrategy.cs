namespace SundrelQuest.Tools.Autoplay;

/// <summary>Telekinesis on loose things: drags the next into its target area, or well away when they are to be cleared.</summary>
internal sealed class TelekinesisFreeDragStrategy : MicrogameStrategy<TelekinesisFreeDragMicrogame>
{
    private const float ClearingUnits = 320f;

    protected override void Play(TelekinesisFreeDragMicrogame game, Hand hand)
    {
        if (game.Skin is not { } skin || skin.TouchableItems.Find(item => item.Exists() && !item.IsSuccess) is not { } item
            || Sight.Find(item) is not { } from || Sight.Place(skin.TargetArea) is not { } area)
        {
            return;
        }

        var layer = item.SceneObject.Layer;
        var away = from - area;
        var to = skin.SuccessOnEnterTargetArea
            ? area
            : from + (away.LengthSquared() > 1f ? Vector2.Normalize(away) : Vector2.UnitY)
                * ClearingUnits * Sight.PixelsPerUnit(layer);
        hand.Drag([from, Sight.KeepOnScreen(to)], 0.5f, layer);
        hand.Rest(0.5f);
    }

    protected override string Progress(TelekinesisFreeDragMicrogame game) =>
        $"{game.Skin?.TouchableItems.Count(item => item.Exists() && item.IsSuccess) ?? 0} placed";
}
