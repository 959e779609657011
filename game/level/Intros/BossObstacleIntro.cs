/*
 * Plays a boss's entrance in steps, moving the chase target to InitialPosition first. PanUpdate
 * moves it during the camera pan, and OnFrame finishes the way if the obstacle is reached before
 * the thief is in place. Taunt then plays the scream and starts a timer, PlaceBag flies the bag to
 * the boss, and FlyOut sends the thief off and calls EndIntro. The two flags decide which step may
 * move the target, and a missing path or bag skips its flight rather than holding up the entrance.
 */
using Tolvo.Curves;

namespace SundrelQuest;

/// <summary>A boss's entrance: the thief flies to the boss, hands over its bag and flies away.</summary>
public class BossObstacleIntro : ObstacleIntro
{
    public const float TARGET_PAN_SPEED = 540f;
    public const float ARRIVAL_SPEED = 1080f;
    public const float MIMKIN_INTRO_DEPTH = -30f;
    public const float THIEF_SPEED_RATIO = 0.3f;

    private bool m_HasReachedObstacle;
    /// <summary>
    /// Set by PanUpdate on arrival or by Taunt. The taunt needs both this and m_HasReachedObstacle,
    /// unless there is no InitialPosition.
    /// </summary>
    private bool m_HasReachedInitialPosition;

    [Saved] public Transform? InitialPosition { get; set; }

    [Saved] public BezierPath? MimkinOutroPath { get; set; }

    [Saved] public BezierPath? BagPath { get; set; }

    /// <summary>The bag as the boss holds it, shown once the thief has handed it over.</summary>
    [Saved] public SceneObject? BossBag { get; set; }

    [Saved] public float BagTimeForPath { get; set; } = 1f;

    [Saved] public Vector3 TargetScale { get; set; } = Vector3.One;

    [Saved] public float TargetRotation { get; set; }

    public override void OnPanStarted(float panTime)
    {
        if (Chase is { } chase)
        {
            chase.ChaseMimkin.OrNull()?.ResetBag();
            chase.ChaseMimkin.OrNull()?.StopHover();
            chase.AdjustLocalDepth(MIMKIN_INTRO_DEPTH);
        }
    }

    public override void PanUpdate(float panDistance)
    {
        if (m_HasReachedObstacle || Chase is not { ChaseTarget: { } target } chase || !InitialPosition.Exists())
        {
            return;
        }

        // The pan's own distance is taken off the step. At a frame time of 0.02 the target covers
        // 10.8, so a pan of 4 leaves 6.8.
        var step = TARGET_PAN_SPEED * Time.Delta - panDistance;
        if (InitialPosition.Position.X < target.Transform.Position.X + step)
        {
            m_HasReachedInitialPosition = true;
            // Cuts the step so the target lands exactly on the spot: from 100 towards 105, a step
            // of 6.8 becomes 5. The taunt still waits for OnObstacleReached.
            step = InitialPosition.Position.X - target.Transform.Position.X;
        }

        chase.MoveChaseTarget(step, THIEF_SPEED_RATIO, forceFollow: true);
    }

    public override void OnObstacleReached()
    {
        m_HasReachedObstacle = true;
        // If the thief is not in place yet, OnFrame brings it there and taunts instead.
        if (m_HasReachedInitialPosition || !InitialPosition.Exists())
        {
            Taunt();
        }
    }

    public override void EndIntro()
    {
        Chase?.AdjustLocalDepth(null);
        // The boss's bag appears in the same call that hides the thief's, so the two look like one
        // bag changing hands.
        BossBag.OrNull()?.SetActive(true);
        Chase?.ChaseMimkin?.Bag.OrNull()?.SetActive(false);
        base.EndIntro();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        BossBag.OrNull()?.SetActive(false);
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (PauseManager.Instance.IsPaused || !m_HasReachedObstacle || m_HasReachedInitialPosition
            || Chase is not { ChaseTarget: { } target } chase || !InitialPosition.Exists())
        {
            return;
        }

        var step = ARRIVAL_SPEED * Time.Delta;
        var left = InitialPosition.Position.X - target.Transform.Position.X;
        // Covers the last stretch exactly instead of overshooting. At a frame time of 0.02 the
        // step is 21.6, so with 15 left the target moves 15 and the taunt begins.
        if (left <= step)
        {
            chase.MoveChaseTarget(left, THIEF_SPEED_RATIO, forceFollow: true);
            Taunt();
        }
        else
        {
            chase.MoveChaseTarget(step, THIEF_SPEED_RATIO, forceFollow: true);
        }
    }

    private void Taunt()
    {
        // Also keeps OnFrame from arriving again, which would restart the taunt timer every frame.
        m_HasReachedInitialPosition = true;
        Chase?.ChaseMimkin?.ChangeBehaviour(new FlyingScreamBehaviour());
        m_Timer.OnDone = PlaceBag;
        m_Timer.Start(TAUNT_TIME);
    }

    /// <summary>The bag flies along its path from the thief to the boss.</summary>
    private void PlaceBag()
    {
        // Without a bag, a boss bag or a usable path the flight is skipped, but FlyOut still runs
        // so that the entrance ends.
        if (Chase?.ChaseMimkin?.Bag is not { } bag || !BagPath.Exists() || !BossBag.Exists() || BagPath.Points.Count < BezierPath.MinPointCount)
        {
            FlyOut();
            return;
        }

        bag.Transform.SetParent(Transform, keepWorldPose: true);
        bag.Transform.ScaleTo(TargetScale, BagTimeForPath);
        SetEnds(BagPath, bag.Transform.Position, BossBag.Transform.Position);
        bag.Transform.MoveAlong(BagPath.PathWorldPoints, BagTimeForPath).Eased(Ease.InQuad).WhenDone(FlyOut);
    }

    /// <summary>The thief leaves along its path at its top speed, and the entrance is over.</summary>
    private void FlyOut()
    {
        if (Chase?.ChaseMimkin?.Bag is { } bag && BossBag.Exists())
        {
            // Gives the bag the exact pose of the boss's bag before EndIntro swaps them, which
            // also covers a skipped flight.
            bag.Transform.Position = BossBag.Transform.Position;
            bag.Transform.Rotation = BossBag.Transform.Rotation;
        }

        if (Chase?.ChaseTarget is { } target && MimkinOutroPath.Exists() && MimkinOutroPath.Points.Count >= BezierPath.MinPointCount)
        {
            SetEnds(MimkinOutroPath, target.Transform.Position, null);
            // The time is the path's length over MAX_SPEED, so a length of twice that speed takes
            // 2 seconds. EndIntro below does not wait for this flight.
            target.Transform.MoveAlong(MimkinOutroPath.PathWorldPoints, MimkinOutroPath.Length / ChasingController.MAX_SPEED).Eased(Ease.InQuad);
        }

        EndIntro();
    }

    private static void SetEnds(BezierPath path, Vector3 start, Vector3? end)
    {
        // Moves the path's first point, and its last if one is given, to world positions turned
        // into the path's own space, with the path's local depth as their z. The points between
        // stay put. Callers check MinPointCount first, as points are set by index.
        var depth = path.Transform.LocalPosition.Z;
        path.Points[0] = path.Transform.InverseTransformPoint(start) with { Z = depth };
        if (end is { } last)
        {
            path.Points[3] = path.Transform.InverseTransformPoint(last) with { Z = depth };
        }

        // The path is worked out again after its ends move, before the callers read
        // PathWorldPoints and Length.
        path.PreCalculatePoints();
        path.UpdateLength();
    }
}
