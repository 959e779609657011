using static SundrelQuest.GameSceneView;

namespace SundrelQuest.Tools.Autoplay;

/// <summary>Find: drags the thing that may be moved well clear of its place, one after another.</summary>
internal sealed class FindStrategy : MicrogameStrategy<FindMicrogame>
{
    /// <summary>Far beyond the distance within which a thing springs back.</summary>
    private const float DragUnits = 3f * DragFromTargetItem.SNAP_BACK_DISTANCE;

    private const float DragSeconds = 0.5f;

    protected override void Play(FindMicrogame game, Hand hand)
    {
        if (Items(game).FirstOrDefault(item => item.IsEnabled && !item.IsSuccess) is not { } item
            || Sight.Find(item) is not { } from)
        {
            return;
        }

        var layer = item.SceneObject.Layer;
        hand.Drag([from, AwayFrom(from, hand.Reach(DragUnits * Sight.PixelsPerUnit(layer)))], DragSeconds, layer);
        hand.Rest(0.3f);
    }

    protected override string Progress(FindMicrogame game) => $"{Items(game).Count(item => item.IsSuccess)} cleared";

    /// <summary>A point that far away, towards the middle of the screen so that it stays on it.</summary>
    private static Vector2 AwayFrom(Vector2 from, float pixels)
    {
        var middle = new Vector2(Screen.Width / 2f, Screen.Height * 0.75f);
        var towards = middle - from;
        var direction = towards.LengthSquared() < 1f ? Vector2.UnitY : Vector2.Normalize(towards);
        return Sight.KeepOnScreen(from + direction * pixels);
    }

    private static List<DragFromTargetItem> Items(FindMicrogame game) =>
        (game.ObstacleContext?.Skin?.GetObstacleSkinComponent(eMicrogame.FIND) as FindSkinComponent)?.Items
            .Where(item => item.Exists()).ToList() ?? [];
}
