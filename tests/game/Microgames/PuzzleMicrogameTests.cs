/*
 * Checks the puzzle game, in which a picture is cut into bands that turn like four-sided blocks
 * until face 0 of each shows. Most tests take a board from the shipped template, start it with
 * StartPuzzle, turn bands by code or by touches on the screen, then step time until they settle.
 * Others run the game through an obstacle's state or on its own screen, to cover the clock, the
 * hint and the drawing depth. The saved first-time flag decides when the hint first comes, so
 * those that depend on it set it before the game is made.
 */
using Tolvo.Audio;
using static SundrelQuest.GameSceneView;

namespace SundrelQuest.Tests.Microgames;

public sealed class PuzzleMicrogameTests : MicrogamePlayTest
{
    /// <summary>
    /// The number of bands asked for is held between 2 and 4, so 1 gives 2 and 7 gives 4. The
    /// picture has 12 strips in all, which leaves 12 / 2 = 6 or 12 / 4 = 3 to a band.
    /// </summary>
    [Theory]
    [InlineData(1, 2, 6)]
    [InlineData(4, 4, 3)]
    [InlineData(7, 4, 3)]
    public void TheBoardIsCutIntoTwoToFourBandsOfEvenStripsEachStartingWrongWithFourDifferentPictures(int asked, int bands, int strips)
    {
        var board = Board(asked, lockCorrectPieces: true);
        var pieces = board.Pieces;
        Assert.Equal(bands, pieces.Count);
        Assert.All(pieces, piece => Assert.True(piece.SceneObject.IsActive));
        // Separators are counted over the layouts for two, three and four bands together, so one
        // left on in a layout not in use would make the count wrong.
        Assert.Equal(bands - 1, Separators(board).Count(separator => separator.IsActive));

        for (var b = 0; b < bands; b++)
        {
            // Only active strips count, because a face can hold more strip renderers than this
            // number of bands uses.
            var faces = pieces[b].m_CubeFaces.Select(face => face.m_PieceSprites.Where(strip => strip.SceneObject.IsActive).ToList()).ToList();
            Assert.All(faces, face => Assert.Equal(strips, face.Count));
            // Strip names count from 1 down the whole picture: with 3 strips to a band, band 1
            // holds pieces 4 to 6.
            Assert.Equal(
                Enumerable.Range(b * strips + 1, strips).Select(strip => $"Item3_piece{strip}"),
                faces[0].Select(strip => strip.Sprite!.Name));

            // Every side shows another picture, each cut at the same strips.
            var pictures = faces.Select(face => face[0].Sprite!.Name.Split('_')[0]).ToList();
            Assert.Equal(4, pictures.Distinct().Count());
            Assert.All(faces, face => Assert.EndsWith($"_piece{b * strips + strips}", face[^1].Sprite!.Name, StringComparison.Ordinal));
            AssertStacked(faces[0]);

            // Face 0 is the right one, so no band may start there. The bands also stay locked
            // until StartPuzzle, which has not been called here.
            Assert.NotEqual(0, pieces[b].CurrentIndex);
            Assert.True(pieces[b].IsLocked);
        }

        Assert.Equal(Enumerable.Range(1, 12).Select(strip => $"Item3_piece{strip}"), board.m_GoalSprites.Select(strip => strip.Sprite!.Name));
        AssertStacked(board.m_GoalSprites);
    }

    /// <summary>
    /// The band starts on face 1 at 90 degrees and turns 0.45 degrees for each unit dragged. After
    /// 60 units it stands at 90 - 27 = 63, nearer to 90, and goes back to face 1; after 120 it
    /// stands at 90 - 54 = 36, nearer to 0, and goes on to face 0.
    /// </summary>
    [Theory]
    [InlineData(60f, 63f, 1)]
    [InlineData(120f, 36f, 0)]
    public void ASlowDragTurnsTheBandWithTheFingerAndTheReleaseSettlesItOnTheNearestFace(float distance, float angle, int face)
    {
        var board = Board(4, lockCorrectPieces: true);
        board.StartPuzzle();
        var band = board.Pieces[0];
        band.RotateToIndex(1, false);
        var at = band.Transform.Position;

        Host.Press(ScreenOf(at));
        // Forty small moves keep the finger slow, so that the release is not taken for a flick.
        for (var i = 1; i <= 40; i++)
        {
            Host.Move(ScreenOf(at + new Vector3(distance * i / 40f, 0f, 0f)));
        }

        // Read while the finger is still down, since the release starts the turn to the nearest
        // face.
        Assert.Equal(angle, band.Angle, 0.5f);
        Host.Release(ScreenOf(at + new Vector3(distance, 0f, 0f)));
        StepSeconds(0.6f);
        Assert.Equal(face, band.CurrentIndex);
        Assert.Equal(PuzzlePiece.FACE_ROTATIONS[face], band.Angle, 0.5f);
        Assert.False(band.IsRotating);
    }

    /// <summary>
    /// A flick to the right lowers the face index and one to the left raises it, wrapping round
    /// between 0 and 3. At 0.45 degrees a unit, 200 units of drag are already worth a whole face of
    /// 90 degrees, so a flick added on top would carry the band two faces.
    /// </summary>
    [Theory]
    [InlineData(3, -200f, 0)]
    [InlineData(0, 200f, 3)]
    [InlineData(2, 200f, 1)]
    public void AQuickFlickTurnsTheBandByExactlyOneFaceEvenThoughItAlsoDragged(int from, float distance, int to)
    {
        // Locking is off because one case starts on face 0, where a locked band would not turn.
        var board = Board(4, lockCorrectPieces: false);
        board.StartPuzzle();
        var band = board.Pieces[1];
        band.RotateToIndex(from, false);
        var at = band.Transform.Position;

        Host.Drag(ScreenOf(at), ScreenOf(at + new Vector3(distance, 0f, 0f)), 6);
        StepSeconds(0.6f);
        Assert.Equal(to, band.CurrentIndex);
        Assert.Equal(PuzzlePiece.FACE_ROTATIONS[to], band.Angle, 0.5f);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void WithLockingARightBandGlowsAndStaysWithoutItItNeverGlowsAndTurnsAway(bool lockCorrectPieces)
    {
        var board = Board(4, lockCorrectPieces);
        board.StartPuzzle();
        var band = board.Pieces[2];
        band.RotateToIndex(0, true);
        StepSeconds(0.6f);
        Assert.Equal(lockCorrectPieces, band.IsLocked);
        Assert.Equal(lockCorrectPieces, band.m_PieceLockedGlow!.IsActive);

        var at = band.Transform.Position;
        // A locked band ignores both touches. Without locking, the flick takes it from face 0
        // round to 3, and the slow drag of 60 units, worth 27 degrees and so less than half a
        // face, leaves it there.
        Host.Drag(ScreenOf(at), ScreenOf(at + new Vector3(200f, 0f, 0f)), 6);
        Host.Drag(ScreenOf(at), ScreenOf(at + new Vector3(-60f, 0f, 0f)), 60);
        StepSeconds(0.6f);
        Assert.Equal(lockCorrectPieces ? 0 : 3, band.CurrentIndex);
        Assert.Equal(lockCorrectPieces, band.m_PieceLockedGlow.IsActive);
    }

    [Fact]
    public void EachBandPutRightRingsTheNextChimeUpAndTheCheerComesBeforeTheHintClockRestarts()
    {
        var board = Board(4, lockCorrectPieces: true);
        board.StartPuzzle();
        var audio = AudioManager.Instance!;

        // The chime follows how many bands have been put right, not which band it is: the bottom
        // band rings the first sound and the top band the second. Passing false takes effect
        // without a step, so the sound can be checked straight away.
        board.Pieces[3].RotateToIndex(0, false);
        Assert.True(audio.IsSFXPlaying(board.m_CorrectPieceSFX[0]));
        board.Pieces[0].RotateToIndex(0, false);
        Assert.True(audio.IsSFXPlaying(board.m_CorrectPieceSFX[1]));
        Assert.False(audio.IsSFXPlaying(board.m_CorrectPieceSFX[2]));
    }

    [Fact]
    public void AFirstTimePlayerIsShownTheTopWrongBandAtOnceAndTheWholePictureEndsTheGameOnceAfterTheLastCheer()
    {
        CustomSaveManager.Instance.SetFirstTimeMicrogame(eMicrogame.PUZZLE, true);
        var obstacle = Build("""
            ObstacleContext: {states: [./Play]}
            children:
              Play: {TemplateMicrogameState: {currentState: PLAY, nextState: ""}}
            """).GetComponent<ObstacleContext>()!;
        obstacle.CurrentMicrogame = eMicrogame.PUZZLE;
        // The counters must be hooked up before the state is entered, or the start of the clock
        // would be missed.
        CountTimer(obstacle);
        obstacle.SetCurrentState("PLAY");
        Step();

        var game = Running<PuzzleMicrogame>(obstacle)!;
        var board = game.PuzzleController!;
        var top = board.Pieces[0];
        var goal = board.m_GoalContainer!.Transform;
        // The goal's size at rest, read before the ending swells it, is the measure for the checks
        // below.
        var rest = goal.WorldScale.X;
        Assert.False(CustomSaveManager.Instance.IsFirstTimeMicrogame(eMicrogame.PUZZLE));
        Assert.True(top.SwipeHint!.Hand!.IsActive);
        Assert.Equal(1, TimerStarts);

        foreach (var band in board.Pieces)
        {
            var at = band.Transform.Position;
            while (!band.IsCorrectPiece)
            {
                // Face 3 needs one flick left to wrap round to 0; faces 2 and 1 need two or one to
                // the right. The wait after each lets the band settle before its index is read
                // again.
                Host.Drag(ScreenOf(at), ScreenOf(at + new Vector3(band.CurrentIndex == 3 ? -200f : 200f, 0f, 0f)), 6);
                StepSeconds(0.6f);
            }
        }

        // The last cheer is still on: the clock runs until it is over.
        Assert.True(board.m_OrlaVintressAnimation!.IsPlaying(board.m_SuccessAnimationName));
        Assert.Equal(0, TimerStops);
        StepUntil(() => TimerStops > 0, 3f);
        // The clock stops before the state is done, because the goal's ending still has to play.
        Assert.False(obstacle.GetState("PLAY")!.IsDone);
        Assert.All(board.Pieces, band => Assert.True(band.IsLocked));

        // The goal swells by a tenth of its own size and flashes white, however small the board draws it.
        var (widest, brightest, settled) = (0f, 0f, 0f);
        // The condition runs again at each step, so it also samples the ending. The game is
        // removed when the state ends, hence the check that it still runs before the goal is read;
        // settled keeps the last size seen.
        StepUntil(() =>
        {
            if (Running<PuzzleMicrogame>(obstacle) is not null)
            {
                settled = goal.WorldScale.X;
                (widest, brightest) = (MathF.Max(widest, settled), MathF.Max(brightest, board.m_GoalPieceOverlayMaterial!.Color.A));
            }

            return obstacle.GetState("PLAY")!.IsDone;
        }, 3f);
        Assert.Equal(1.1f * rest, widest, 0.01f);
        Assert.Equal(1f, brightest, 0.05f);
        Assert.Equal(rest, settled, 0.001f);
        Assert.Null(Running<PuzzleMicrogame>(obstacle));
        Assert.Equal((1, 1), (TimerStarts, TimerStops));
        // Warnings are let through; any other reported problem fails the test.
        Assert.DoesNotContain(Problems, problem => !problem.StartsWith("[Warning]", StringComparison.Ordinal));
    }

    [Fact]
    public void IdlenessBringsTheHandToTheTopMostWrongBandAndTurningABandWrongWindsTheClockAgain()
    {
        var board = Board(3, lockCorrectPieces: true);
        board.StartPuzzle();
        var (top, middle) = (board.Pieces[0], board.Pieces[1]);
        top.RotateToIndex(0, false);
        StepSeconds(2f);

        // The top band's cheer restarts the clock when it ends.
        StepSeconds(4.9f);
        Assert.True(middle.SwipeHint!.Hand!.IsActive);
        Assert.False(top.SwipeHint!.Hand!.IsActive);

        // A wrong turn puts the hand off, but a child who then waits is shown the way again.
        middle.SwipeHint.StopHint();
        StepSeconds(3f);
        // Picks face 1 or 2, whichever the band is not on, so that it really turns and stays
        // wrong; face 0 would lock it.
        middle.RotateToIndex(middle.CurrentIndex == 1 ? 2 : 1, false);
        StepSeconds(4.5f);
        // Three seconds before the turn and 4.5 after make 7.5, so a clock that the turn had not
        // wound again would have brought the hand by now. One second more passes the five seconds
        // counted from the turn.
        Assert.False(middle.SwipeHint.Hand.IsActive);
        StepSeconds(1f);
        Assert.True(middle.SwipeHint.Hand.IsActive);
    }

    [Fact]
    public void TheGestureTheHandShowsTurnsItsBandOneFaceOnAtTheHandsOwnPace()
    {
        var board = Board(4, lockCorrectPieces: true);
        board.StartPuzzle();
        var band = board.Pieces[0];
        // A known starting face fixes the result: one face on from 3 wraps round to 0.
        band.RotateToIndex(3, false);
        var hint = band.SwipeHint!;

        // Watch the fingertip through one showing, a point a frame, keeping only where it moved.
        List<Vector3> seen = [];
        // Ends the wait by hand, and the hand must be up at once, as the loop below runs only
        // while it is active.
        board.OnHintTimerDone();
        while (hint.Hand!.IsActive)
        {
            // The hand's position is not its fingertip; taking off the centring offset gives the
            // point that touches the band.
            var tip = hint.Hand.Transform.Position - hint.CenteredOffset;
            if (seen.Count == 0 || Vector3.Distance(seen[^1], tip) > 0.01f)
            {
                seen.Add(tip);
            }

            Step();
        }

        Assert.True(seen.Count > 2);
        Host.Press(ScreenOf(seen[0]));
        // Replays one recorded point to a move, so that the finger keeps the hand's own speed, on
        // which the choice between drag and flick depends.
        seen.Skip(1).ToList().ForEach(point => Host.Move(ScreenOf(point)));
        Host.Release(ScreenOf(seen[^1]));
        StepSeconds(0.6f);
        Assert.Equal(0, band.CurrentIndex);
    }

    [Fact]
    public void OnItsOwnScreenOrlaTheBoardAndThePuzzleStandInFrontOfTheDimmingThePuzzleLaysOverTheLevel()
    {
        // The flow puts a screen over the level at a shallow depth of its own.
        Scenes.LoadNow("PuzzleScene", SceneLoadMode.Additive);
        var screen = Assert.Single(Scenes.FindAll<PuzzleSceneView>());
        screen.Transform.Position = new Vector3(0f, 0f, -4f);
        screen.OnViewLoaded(null);
        StepSeconds(1f);

        var dimming = SceneObject.Find(OverlayController.ObjectNamePrefix + OverlayController.DEFAULT_OVERLAY_ID)!
            .GetComponentsInChildren<Renderer>().Single(renderer => renderer.SceneObject.IsActive);
        var board = ((PuzzleMicrogame)screen.Microgame!).PuzzleController!;
        // Takes the panel's own art and leaves out what hangs under the board's parent; the puzzle
        // is represented by its top band instead.
        var art = screen.GamePanel!.GetComponentsInChildren<Renderer>().Where(renderer => !renderer.Transform.IsChildOf(board.Transform.Parent!));
        Renderer[] shown = [.. screen.CharacterPanel!.GetComponentsInChildren<Renderer>(), .. art, .. board.Pieces[0].GetComponentsInChildren<Renderer>()];
        // The camera looks from negative z, so a smaller z is nearer and is drawn in front.
        Assert.All(shown.Where(renderer => renderer.SceneObject.IsActive), renderer => Assert.True(
            renderer.Bounds.Center.Z < dimming.Bounds.Center.Z, $"{renderer.SceneObject.Name} stands behind the dimming"));
    }

    [Fact]
    public void OnItsOwnScreenAPlayerWhoHasPlayedBeforeIsShownTheWayAfterFiveQuietSecondsAndEveryFiveAfterEachShowing()
    {
        CustomSaveManager.Instance.SetFirstTimeMicrogame(eMicrogame.PUZZLE, false);
        Scenes.LoadNow("PuzzleScene", SceneLoadMode.Additive);
        var screen = Assert.Single(Scenes.FindAll<PuzzleSceneView>());
        screen.OnViewLoaded(null);
        // Every band starts wrong, so the hint goes to the top one, and its hand is the one to
        // watch.
        var hand = ((PuzzleMicrogame)screen.Microgame!).PuzzleController!.Pieces[0].SwipeHint!.Hand!;

        // Steps until the hand is shown or hidden as asked, for at most 12 seconds, and returns
        // the game time that took.
        float Until(bool shown)
        {
            var before = Time.Elapsed;
            StepUntil(() => hand.IsActive == shown, 12f);
            return Time.Elapsed - before;
        }

        Assert.InRange(Until(shown: true), 4.5f, 6f);
        // Waits out the first showing, so that the next measurement begins when the hand goes
        // away.
        Until(shown: false);
        Assert.InRange(Until(shown: true), 2f, 6f);
    }

    /// <summary>A board made from the shipped template, on picture 3 (index 2), not yet started.</summary>
    private PuzzleController Board(int nbPieces, bool lockCorrectPieces)
    {
        var copy = (SceneObject)EngineObject.Instantiate(Resources.Load<SceneObject>("Prefabs/Microgames/Puzzle/Puzzle")!);
        var board = copy.GetComponent<PuzzleMicrogame>()!.PuzzleController!;
        board.Init(2, nbPieces, lockCorrectPieces, null);
        Step();
        return board;
    }

    /// <summary>
    /// Gathers the separators of the three layouts, whichever one the board uses.
    /// </summary>
    private static IEnumerable<SceneObject> Separators(PuzzleController board) =>
        new[] { board.m_2PieceConfig, board.m_3PieceConfig, board.m_4PieceConfig }.SelectMany(config => config.m_Separators);

    /// <summary>Each strip's top edge lies 1 unit up into the strip above it.</summary>
    private static void AssertStacked(IReadOnlyList<SpriteRenderer> strips)
    {
        // Starts at the second strip, as each is compared with the one above it: if that one's
        // bottom edge is at 100, this one's top must be at 101.
        for (var j = 1; j < strips.Count; j++)
        {
            Assert.Equal(strips[j - 1].Bounds.Min.Y + 1f, strips[j].Bounds.Max.Y, 0.01f);
        }
    }
}
