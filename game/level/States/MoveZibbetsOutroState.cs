/*
 * Scrolls the level until the next focus meets the camera's right edge, then ends the state.
 * OnBegin asks for more level when the focus lies beyond the current one, and UpdateState measures
 * the remaining gap anew each time and passes a limited step to Move, which shifts group, level
 * and obstacles together.
 */
using static SundrelQuest.GameSceneView;

namespace SundrelQuest;

/// <summary>Between a boss's phases: the scenery scrolls the next focus onto the screen's right edge while the group runs a little ahead.</summary>
public class MoveZibbetsOutroState : ObstacleState
{
    public const float ZIBBET_SPEED_FACTOR = 1.2f;
    public const float MIN_DISTANCE = 0.05f;
    public const float SCROLL_SPEED = 700f;

    [Saved] public float ZibbetSpeedFactor { get; set; } = ZIBBET_SPEED_FACTOR;

    [Saved] public Transform? NextFocusTransform { get; set; }

    [Saved] public bool ExcludeSelectedZibbet { get; set; }

    public override void OnBegin()
    {
        base.OnBegin();
        if (NextFocusTransform.Exists() && ObstacleContext is { } context && NextFocusTransform.Position.X > context.FocusPosition.X)
        {
            MovementController.Instance?.LevelController?.GenerateNextLevelPortion(NextFocusTransform.Position.X, true);
        }
    }

    public override void UpdateState()
    {
        base.UpdateState();
        if (!NextFocusTransform.Exists())
        {
            IsDone = true;
            return;
        }

        var left = NextFocusTransform.Position.X - RightEdgeOfCamera;
        if (MathF.Abs(left) <= MIN_DISTANCE)
        {
            Move(left);
            // Comes after Move, so the last call the group gets carries zero speed rather than the
            // running factor.
            MovementController.Instance?.ZibbetController?.MoveZibbets(0f, 0f, false);
            IsDone = true;
            return;
        }

        var step = SCROLL_SPEED * Time.Delta;
        // Limits the step to the gap in either direction: at 0.02 seconds a step is 14, so a gap
        // of 10 moves 10 and -10 moves -10, without overshooting.
        Move(left > 0f ? MathF.Min(step, left) : MathF.Max(-step, left));
    }

    private void Move(float distance)
    {
        var hub = MovementController.Instance;
        // The group gets only the surplus over the scroll: factor 1.2 and distance 10 give 2.
        hub?.ZibbetController?.MoveZibbets((ZibbetSpeedFactor - 1f) * distance, ZibbetSpeedFactor, ExcludeSelectedZibbet);
        hub?.LevelController?.MoveLevel(distance);
        hub?.ObstacleController?.MoveObstacles(distance, false);
    }
}
