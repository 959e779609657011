namespace SundrelQuest.Tools.Autoplay;

/// <summary>Puzzle: drags the top-most wrong band sideways by one face's width, the shorter way round, until all are right.</summary>
internal sealed class PuzzleStrategy : MicrogameStrategy<PuzzleMicrogame>
{
    /// <summary>World units of drag that turn a band by a quarter, the turn between two faces.</summary>
    private const float FaceDrag = 90f / PuzzlePiece.SWIPE_SPEED_FACTOR;

    private const float DragSeconds = 0.25f;

    protected override void Play(PuzzleMicrogame game, Hand hand)
    {
        if (game.PuzzleController is not { } board
            || board.Pieces.FirstOrDefault(piece => !piece.IsCorrectPiece && !piece.IsLocked && !piece.IsRotating) is not { } band
            || Sight.Find(band) is not { } middle)
        {
            return;
        }

        // Face 1 is a quarter turn the positive way from face 0, which a drag to the right undoes; face 3 the other way.
        var rightwards = band.CurrentIndex != 3;
        var half = FaceDrag / 2f * Sight.PixelsPerUnit(band.SceneObject.Layer) * (rightwards ? 1f : -1f);
        hand.Drag([middle - new Vector2(half, 0f), middle + new Vector2(half, 0f)], DragSeconds, band.SceneObject.Layer);
        hand.Rest(0.7f);
    }

    /// <summary>A band turning onto a face stops where it is at a touch, and never arrives.</summary>
    protected override bool IsAnswering(PuzzleMicrogame game) => game.PuzzleController?.Pieces.Any(piece => piece.IsRotating) ?? false;

    /// <summary>Once the band the hand flicked shows its part of the picture, turning it on would only turn it away again.</summary>
    protected override bool IsHintDone(PuzzleMicrogame game, HandHint hint) =>
        game.PuzzleController?.Pieces.Any(piece => piece.SwipeHint == hint && piece.IsCorrectPiece && !piece.IsRotating) ?? false;

    protected override string Progress(PuzzleMicrogame game) => game.PuzzleController is { } board
        ? $"faces {string.Join(' ', board.Pieces.Select(piece => piece.CurrentIndex))}"
        : "no board";

    /// <summary>Every turn changes the faces; only the bands that show their part count.</summary>
    protected override string Milestone(PuzzleMicrogame game) =>
        $"{game.PuzzleController?.Pieces.Count(piece => piece.IsCorrectPiece) ?? 0} right";
}
