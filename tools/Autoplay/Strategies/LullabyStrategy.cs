using static SundrelQuest.LullabyItem;

namespace SundrelQuest.Tools.Autoplay;

/// <summary>Lullaby: while the arrow shows and swipes count, swipes across the middle of the screen the way it points.</summary>
internal sealed class LullabyStrategy : MicrogameStrategy<LullabyMicrogame>
{
    /// <summary>Well past the shortest swipe that counts, so that a sloppy start still makes it.</summary>
    private const float SwipeLength = 320f;

    private const int SwipePoints = 12;
    private const float SwipeSeconds = 0.35f;

    protected override void Play(LullabyMicrogame game, Hand hand)
    {
        if (game.TouchController.OrNull() is not { IsPaused: false } touch || Camera.Main is not { } camera)
        {
            return;
        }

        var centre = camera.Transform.Position;
        var perUnit = Sight.PixelsPerUnit();
        var way = Way(touch.CurrentDirection) * (hand.Reach(SwipeLength * perUnit) / perUnit);
        var start = new Vector3(centre.X, centre.Y, 0f) - way / 2f;
        var path = Enumerable.Range(0, SwipePoints)
            .Select(step => Sight.KeepOnScreen(camera.WorldToScreenPoint(start + way * (step / (SwipePoints - 1f))).XY))
            .ToList();
        hand.Drag(path, SwipeSeconds);
        hand.Rest(0.6f);
    }

    protected override string Progress(LullabyMicrogame game) =>
        $"{game.NbSuccessfulSwipes} of {game.NbSuccessfulSwipesToComplete} sung";

    private static Vector3 Way(eDirection direction) => direction switch
    {
        eDirection.UP => Vector3.UnitY,
        eDirection.RIGHT => Vector3.UnitX,
        eDirection.DOWN => -Vector3.UnitY,
        _ => -Vector3.UnitX,
    };
}
