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
        var points = GenericFunctions.SamplePath(path, BEZIER_RATIO);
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
}
