/*
 * Each call plans one long zigzag drag around the first item not yet done, and the game's own
 * shake count gives the progress.
 */
namespace SundrelQuest.Tools.Autoplay;

/// <summary>Telekinesis that shakes: holds the thing and strokes it hard left and right until it gives.</summary>
internal sealed class TelekinesisShakeStrategy : MicrogameStrategy<TelekinesisShakeMicrogame>
{
    private const float ShakeUnits = 75f;
    private const int Strokes = 16;
    /// <summary>
    /// Five game steps a stroke, so the 16 strokes of one drag last 80 steps.
    /// </summary>
    private const float StrokeSeconds = 5f / Time.StepsPerSecond;

    protected override void Play(TelekinesisShakeMicrogame game, Hand hand)
    {
        if (game.Skin is not { } skin || skin.TouchableItems.Find(item => item.Exists() && !item.IsSuccess) is not { } item
            || Sight.Find(item) is not { } centre)
        {
            return;
        }

        var layer = item.SceneObject.Layer;
        var reach = hand.Reach(ShakeUnits * Sight.PixelsPerUnit(layer));
        List<Vector2> path = [centre];
        for (var stroke = 0; stroke < Strokes; stroke++)
        {
            // Even strokes go right and odd ones left, so after the first each spans twice the
            // reach; stroke 15 ends on the left.
            path.Add(centre + new Vector2(stroke % 2 == 0 ? reach : -reach, 0f));
        }

        // Ending at the centre lifts the finger where it landed.
        hand.Drag([.. path, centre], Strokes * StrokeSeconds, layer);
        hand.Rest(0.5f);
    }

    protected override string Progress(TelekinesisShakeMicrogame game) =>
        $"{game.CurrentNbShakes} of {game.TotalNbOfShakes} shakes";
}
