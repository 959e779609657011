using System.Globalization;
using Tolvo.Curves;

namespace SundrelQuest;

/// <summary>A boss's bag: every kicked state sends one item flying out along its path.</summary>
public class BossKickableObstacle : KickableObstacle
{
    public const float BEZIER_RATIO = 0.1f;
    public const float ITEM_MOVE_SPEED = 500f;
    public const float ITEM_ROTATE_SPEED = 50f;

    /// <summary>The items, in the order the states send them.</summary>
    [Saved] public List<SceneObject> m_ItemsInBag { get; set; } = [];

    /// <summary>Items already seen before they fly; the others grow as they go.</summary>
    [Saved] public List<SceneObject> m_VisibleBagItems { get; set; } = [];

    [Saved] public List<BezierPath> m_ItemPaths { get; set; } = [];

    public override void SetState(int stateIndex)
    {
        if (stateIndex > 0 && stateIndex <= m_ItemsInBag.Count && stateIndex <= m_ItemPaths.Count)
        {
            MoveItemOnPath(m_ItemsInBag[stateIndex - 1], m_ItemPaths[stateIndex - 1]);
            m_CurrentStateIndex = stateIndex;
        }
        else if (stateIndex != 0)
        {
            Detolvo.LogError(string.Format(CultureInfo.InvariantCulture, "No item or path for state index {0}!", stateIndex));
        }
    }

    protected override void OnCreate()
    {
        if (m_ItemsInBag.Count != m_ItemPaths.Count)
        {
            Detolvo.LogError(string.Format(
                CultureInfo.InvariantCulture, "Different number of items ({0}) and paths ({1})!", m_ItemsInBag.Count, m_ItemPaths.Count));
        }

        foreach (var item in m_ItemsInBag.Where(item => !m_VisibleBagItems.Contains(item)))
        {
            item.Transform.LocalScale = Vector3.Zero;
        }

        foreach (var path in m_ItemPaths)
        {
            path.UpdateLength();
            path.PreCalculatePoints();
        }
        base.OnCreate();
    }

    private void MoveItemOnPath(SceneObject item, BezierPath bezierPath)
    {
        // The sum is kept in single precision, as the samples stop short of the path's end.
        var points = new List<Vector3>();
        for (var ratio = 0f; ratio < 1f; ratio += BEZIER_RATIO)
        {
            points.Add(bezierPath.GetPointOnPath(ratio, Space.World));
        }

        item.Transform.SetParent(Transform.Parent, keepWorldPose: true);
        item.Transform.MoveAlong(points, ITEM_MOVE_SPEED).BySpeed().Eased(Ease.OutSine).WhenDone(() => OnKickReactionAnimationComplete?.Invoke());
        item.Transform.TurnLocalTo(Vector3.Zero, ITEM_ROTATE_SPEED).BySpeed();
        if (!m_VisibleBagItems.Contains(item))
        {
            ScaleTo(Vector3.One, item);
        }
    }
}
