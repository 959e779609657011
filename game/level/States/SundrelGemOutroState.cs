using Tolvo.Curves;

namespace SundrelQuest;

/// <summary>The boss's half gem is taken back: the bag flies in, and the gem settles in its place.</summary>
public class SundrelGemOutroState : ObstacleOutroState
{
    public const float GEM_MOVE_TIME = 1.2f;

    /// <summary>The seconds the gem takes to turn upright; it goes on turning, slowly, long after the obstacle is done.</summary>
    public const float GEM_ROTATION_SPEED = 50f;

    [Saved] public SceneObject? Bag { get; set; }

    [Saved] public BezierPath? BagPath { get; set; }

    [Saved] public float BagMovetime { get; set; } = 1f;

    [Saved] public BossSundrelGem? SundrelHalf { get; set; }

    [Saved] public Transform? GemTargetPosition { get; set; }

    public override void OnBegin()
    {
        base.OnBegin();
        StartOutro();
    }

    protected virtual void StartOutro() => MoveBag();

    protected void MoveBag()
    {
        if (!BagPath.Exists() || !Bag.Exists() || BagPath.Points.Count < BezierPath.MinPointCount)
        {
            RetrieveSundrelHalf();
            return;
        }

        Bag.SetActive(true);
        if (!BagPath.IsPreCalculated)
        {
            BagPath.PreCalculatePoints();
        }

        Bag.Transform.MoveAlong(BagPath.PathWorldPoints, BagMovetime).Eased(Ease.InQuad).WhenDone(RetrieveSundrelHalf);
    }

    protected override void OnCreate()
    {
        Bag.OrNull()?.SetActive(false);
        base.OnCreate();
    }

    private void RetrieveSundrelHalf()
    {
        if (!SundrelHalf.Exists() || !GemTargetPosition.Exists())
        {
            IsDone = true;
            return;
        }

        SundrelHalf.Transform.SetParent(GemTargetPosition, keepWorldPose: true);
        SundrelHalf.DisableEffects();
        SundrelHalf.Transform.MoveLocalTo(Vector3.Zero, GEM_MOVE_TIME).Eased(Ease.InQuad).WhenDone(() => IsDone = true);
        SundrelHalf.Transform.TurnLocalTo(Vector3.Zero, GEM_ROTATION_SPEED);
    }
}
