using Tolvo.Curves;

namespace SundrelQuest;

/// <summary>The found item bursts out of where it hid, along a path, growing as it goes.</summary>
public class FindItemFloorOutroState : ObstacleOutroState
{
    public const float BEZIER_RATIO = 0.01f;
    public const float ITEM_REVEAL_TIME = 2f;

    [Saved] public BezierPath? GoalItemPath { get; set; }

    /// <summary>Shows the item small, sends it along the path in two seconds and grows it to full size in one.</summary>
    public static void BurstGoalItem(SceneObject? item, BezierPath? path, Action? onComplete, object? onCompleteTarget)
    {
        if (!item.Exists())
        {
            onComplete?.Invoke();
            return;
        }

        item.Transform.LocalScale = new Vector3(0.2f, 0.2f, 1f);
        item.SetActive(true);
        var points = SamplePath(path);
        if (points.Count > 0)
        {
            item.Transform.Position = points[0];
        }

        var burst = item.Transform.MoveAlong(points.Count > 0 ? points : [item.Transform.Position], ITEM_REVEAL_TIME).Eased(Ease.OutSine);
        if (onComplete is not null && onCompleteTarget is not null)
        {
            burst.WhenDone(onComplete);
        }

        item.Transform.ScaleTo(Vector3.One, 1f).Eased(Ease.InSine);
    }

    public override void OnBegin()
    {
        base.OnBegin();
        if (ObstacleContext is ObstacleWithGoalContext goal)
        {
            BurstGoalItem(goal.Item, GoalItemPath, End, this);
        }
        else
        {
            End();
        }
    }

    private void End() => IsDone = true;

    /// <summary>The path in world space at ratio steps of 0.01 while below 1.</summary>
    private static List<Vector3> SamplePath(BezierPath? path)
    {
        if (!path.Exists() || path.Points.Count < BezierPath.MinPointCount)
        {
            return [];
        }

        path.PreCalculatePoints();
        path.UpdateLength();
        List<Vector3> points = [];
        for (var step = 0; step * BEZIER_RATIO < 1f; step++)
        {
            points.Add(path.GetPointOnPath(step * BEZIER_RATIO, Space.World));
        }

        return points;
    }
}
