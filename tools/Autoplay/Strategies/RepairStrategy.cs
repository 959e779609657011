/*
 * Each call drags the first unfitted piece to its target, so a piece that missed is picked again.
 */
namespace SundrelQuest.Tools.Autoplay;

/// <summary>Repair: drags the first loose piece onto the outline where it fits, one after another.</summary>
internal sealed class RepairStrategy : MicrogameStrategy<RepairMicrogame>
{
    private const float DragSeconds = 0.6f;

    protected override void Play(RepairMicrogame game, Hand hand)
    {
        // When Sight finds no place for this piece or its target, the call ends without trying a
        // later piece.
        if (Pieces(game).Find(piece => !piece.IsSuccess) is not { } piece
            || Sight.Find(piece) is not { } from || Sight.Place(piece.TargetTransform) is not { } to)
        {
            return;
        }

        hand.Drag([from, Sight.KeepOnScreen(to)], DragSeconds, piece.SceneObject.Layer);
        hand.Rest(0.5f);
    }

    protected override string Progress(RepairMicrogame game) => $"{Pieces(game).Count(piece => piece.IsSuccess)} fitted";

    /// <summary>
    /// Empty while the state is null or of another type, which makes Progress read "0 fitted".
    /// </summary>
    private static List<DragToTargetItem> Pieces(RepairMicrogame game) =>
        (game.MicrogameState as RepairMicrogameState)?.Items.Where(piece => piece.Exists()).ToList() ?? [];
}
