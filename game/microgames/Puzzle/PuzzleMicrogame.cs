using Tolvo.Cameras;
using static SundrelQuest.GameSceneView;

namespace SundrelQuest;

/// <summary>Orla's picture puzzle: the bands of a picture are turned until each shows its part of the goal picture.</summary>
public class PuzzleMicrogame : BaseMicrogame, IClippedMicrogame
{
    public const string KEY_PUZZLE_NB_PIECES = "Microgame_Puzzle_NbPieces";
    public const string KEY_PUZZLE_LOCK_CORRECT_PIECES = "Microgame_Puzzle_LockCorrectPieces";
    public const int DEFAULT_NB_PIECES = 4;
    public const bool DEFAULT_LOCK_CORRECT_PIECES = true;

    [Saved] public PuzzleController? m_PuzzleController { get; set; }

    /// <summary>How far in front of the camera's focus the board stands when it is played at an obstacle.</summary>
    [Saved] public float m_BoardDepth { get; set; } = -200f;

    public PuzzleController? PuzzleController => m_PuzzleController.OrNull();

    /// <summary>Made by the obstacle's own state, in the level, rather than placed on a host screen's panel.</summary>
    private bool IsAtObstacle => MicrogameState is { } state && Transform.Parent == state.Transform;

    public override void Initialize(Action<BaseMicrogame>? onMicrogameEnded, IReadOnlyDictionary<string, object?>? parameters)
    {
        // The intro voiceover of the base clears the first-time flag, so it is read before.
        var isFirstTime = CustomSaveManager.Instance.IsFirstTimeMicrogame(eMicrogame.PUZZLE);
        base.Initialize(onMicrogameEnded, parameters);
        var itemIndex = Rng.Range(0, PuzzleController.ITEM_NB_VARIATIONS);
        var configuration = ConfigurationManager.Instance;
        var nbPieces = configuration.GetIntValue(KEY_PUZZLE_NB_PIECES, DEFAULT_NB_PIECES);
        var lockCorrectPieces = configuration.GetBoolValue(KEY_PUZZLE_LOCK_CORRECT_PIECES, DEFAULT_LOCK_CORRECT_PIECES);
        if (IsAtObstacle)
        {
            CentreOnView();
        }

        if (PuzzleController is { } controller)
        {
            controller.Init(itemIndex, nbPieces, lockCorrectPieces, StopMicrogameTimer, isFirstTime);
            controller.OnPuzzleComplete += OnPuzzleComplete;
        }

        BeginMicrogame();
    }

    public void BeginMicrogame()
    {
        ShowOverlay(Transform.Position.Z + 1f, null, OverlayController.eType.DIM_BACKGROUND);
        // A host screen sets the limits once its panel stands still; at an obstacle the board stands still already.
        if (IsAtObstacle)
        {
            SetClippingLimits();
        }

        PuzzleController?.StartPuzzle();
        StartMicrogameTimer();
    }

    /// <summary>Forwarded to the board; a host calls it once its panel stands still.</summary>
    public void SetClippingLimits() => PuzzleController?.SetClippingLimits();

    public override void EndMicrogame()
    {
        if (PuzzleController is { } controller)
        {
            controller.OnPuzzleComplete -= OnPuzzleComplete;
        }

        base.EndMicrogame();
    }

    private void OnPuzzleComplete() => EndMicrogame();

    /// <summary>At an obstacle the board comes up in the middle of what the camera sees, in front of the level.</summary>
    private void CentreOnView()
    {
        if (CameraManager.Instance.MainCamera?.Transform.Position is { } view)
        {
            var at = ObstacleContext?.Transform.Position.Z ?? 0f;
            Transform.Position = new System.Numerics.Vector3(view.X, view.Y, at + m_BoardDepth);
        }
    }
}
