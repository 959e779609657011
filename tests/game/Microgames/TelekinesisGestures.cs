namespace SundrelQuest.Tests.Microgames;

/// <summary>What a child does with each form of the magic: the lever pulled down, a thing set where it belongs, or shaken hard.</summary>
public static class TelekinesisGestures
{
    /// <summary>
    /// One gesture on whichever form runs; while the items are still rising, a short wait. A sloppy child presses and lets go
    /// <paramref name="miss"/> units off, and drags over <paramref name="frames"/> frames.
    /// </summary>
    public static void Play(HeadlessHost host, Func<Vector3, Vector2> screenOf, ObstacleContext obstacle, float miss = 0f, int frames = 16)
    {
        var off = new Vector3(miss, -miss, 0f) * 0.7071f;
        var game = obstacle.GetComponentInChildren<TelekinesisMicrogame>();
        switch (game)
        {
            case TelekinesisAnchorDragMicrogame lever when !lever.IsSuccess:
                var levers = LeverOf(obstacle);
                host.Drag(screenOf(levers.ObstacleCollider!.Transform.Position + off), screenOf(levers.TargetArea!.Transform.Position + off), frames);
                break;
            case TelekinesisShakeMicrogame shake when shake.Skin is { } skin && skin.TouchableItems.Find(item => !item.IsSuccess) is { } item:
                Shake(host, screenOf, item, 16);
                break;
            case TelekinesisFreeDragMicrogame free when free.Skin is { } skin && skin.TouchableItems.Find(item => !item.IsSuccess) is { } item:
                host.Drag(screenOf(item.Transform.Position + off), screenOf(Destination(skin, item) + off), frames);
                break;
        }

        host.StepSeconds(0.3f);
    }

    /// <summary>What the hand shows, done by a finger: the lever along the hint's curve, or the next thing from where the hand presses to where it lets go.</summary>
    public static void FollowHint(HeadlessHost host, Func<Vector3, Vector2> screenOf, ObstacleContext obstacle)
    {
        switch (obstacle.GetComponentInChildren<TelekinesisMicrogame>())
        {
            case TelekinesisAnchorDragMicrogame lever when !lever.IsSuccess:
                var hint = LeverOf(obstacle).Hint!;
                var curve = hint.GetComponentInChildren<Tolvo.Curves.BezierPath>()!;
                curve.PreCalculatePoints();
                // The hand stands off by its fingertip's offset, so the fingertip runs on the curve shifted back by it.
                var points = SinglePathHint.Samples(curve, 0.05f).Select(point => point - hint.CenteredOffset with { Z = 0f }).ToList();
                host.Press(screenOf(points[0]));
                host.Step();
                points.ForEach(point =>
                {
                    host.Move(screenOf(point));
                    host.Step();
                });
                host.Release(screenOf(points[^1]));
                break;
            case TelekinesisShakeMicrogame shake when shake.Skin is { Hint: { } shown }:
                Replay(host, screenOf, Watch(host, shown));
                break;
            case TelekinesisFreeDragMicrogame free when free.Skin is { } skin && skin.TouchableItems.Find(item => !item.IsSuccess) is { } item:
                var start = item.Transform.Position + new Vector3(skin.HintOffset, 0f);
                host.Drag(screenOf(start), screenOf(skin.HintTargetAnchor!.Position), 16);
                break;
        }

        host.StepSeconds(0.3f);
    }

    /// <summary>Where the fingertip of the hand went through one showing of the hint, a point a frame.</summary>
    private static List<Vector3> Watch(HeadlessHost host, HandHint hint)
    {
        List<Vector3> seen = [];
        host.StepUntil(() => hint.Hand is { IsActive: true }, 8f);
        while (hint.Hand is { IsActive: true } hand && seen.Count < 600)
        {
            seen.Add(hand.Transform.Position - hint.CenteredOffset with { Z = 0f });
            host.Step();
        }

        return seen;
    }

    private static void Replay(HeadlessHost host, Func<Vector3, Vector2> screenOf, List<Vector3> points)
    {
        if (points.Count == 0)
        {
            return;
        }

        host.Press(screenOf(points[0]));
        host.Step();
        foreach (var point in points.Skip(1))
        {
            host.Move(screenOf(point));
            host.Step();
        }

        host.Release(screenOf(points[^1]));
    }

    private static AnchorDragSkinComponent LeverOf(ObstacleContext obstacle) =>
        (AnchorDragSkinComponent)obstacle.Skin!.GetObstacleSkinComponent(GameSceneView.eMicrogame.TELEKINESIS)!;

    /// <summary>Presses the thing and strokes it left and right as a child shakes, 150 units in five frames each way, then lets go.</summary>
    public static void Shake(HeadlessHost host, Func<Vector3, Vector2> screenOf, TouchableObstacle item, int strokes)
    {
        var centre = item.Transform.Position;
        host.Press(screenOf(centre));
        host.Step();
        var x = 0f;
        for (var stroke = 0; stroke < strokes && !item.IsSuccess; stroke++)
        {
            var way = stroke % 2 == 0 ? 1f : -1f;
            for (var frame = 0; frame < 5; frame++)
            {
                x += way * (stroke == 0 ? 15f : 30f);
                host.Move(screenOf(centre + new Vector3(x, 0f, 0f)));
                host.Step();
            }
        }

        host.Release(screenOf(centre));
        host.Step();
    }

    /// <summary>Onto the drop target where it flies, into the target area, or well beyond it when things are to be cleared away.</summary>
    private static Vector3 Destination(TelekinesisSkinComponent skin, TouchableObstacle item)
    {
        if (skin.DropTarget is { } target)
        {
            return target.Transform.Position + new Vector3(0f, 70f, 0f);
        }

        var area = skin.TargetArea!.Transform.Position;
        if (skin.SuccessOnEnterTargetArea)
        {
            return area;
        }

        // Up and out over the top of the area, where the drag limits leave room.
        return item.Transform.Position with { Y = skin.TargetArea.Bounds.Max.Y + 150f };
    }
}
