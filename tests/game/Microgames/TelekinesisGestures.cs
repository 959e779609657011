namespace SundrelQuest.Tests.Microgames;

/// <summary>What a child does with each form of the magic: the lever pulled down, a thing set where it belongs, or shaken hard.</summary>
public static class TelekinesisGestures
{
    /// <summary>One gesture on whichever form runs; while the items are still rising, a short wait.</summary>
    public static void Play(HeadlessHost host, Func<Vector3, Vector2> screenOf, ObstacleContext obstacle)
    {
        var game = obstacle.GetComponentInChildren<TelekinesisMicrogame>();
        switch (game)
        {
            case TelekinesisAnchorDragMicrogame lever when !lever.IsSuccess:
                PullLever(host, screenOf, obstacle);
                break;
            case TelekinesisShakeMicrogame shake when shake.Skin is { } skin && skin.TouchableItems.Find(item => !item.IsSuccess) is { } item:
                Shake(host, screenOf, item, 16);
                break;
            case TelekinesisFreeDragMicrogame free when free.Skin is { } skin && skin.TouchableItems.Find(item => !item.IsSuccess) is { } item:
                host.Drag(screenOf(item.Transform.Position), screenOf(Destination(skin, item)), 16);
                break;
        }

        host.StepSeconds(0.3f);
    }

    /// <summary>From the knob to the slot, round the pivot.</summary>
    public static void PullLever(HeadlessHost host, Func<Vector3, Vector2> screenOf, ObstacleContext obstacle)
    {
        var skin = (AnchorDragSkinComponent)obstacle.Skin!.GetObstacleSkinComponent(GameSceneView.eMicrogame.TELEKINESIS)!;
        var knob = skin.ObstacleCollider!.Transform.Position;
        host.Drag(screenOf(knob), screenOf(skin.TargetArea!.Transform.Position), 16);
    }

    /// <summary>Presses the thing and strokes it left and right, a fast stroke every frame, then lets go.</summary>
    public static void Shake(HeadlessHost host, Func<Vector3, Vector2> screenOf, TouchableObstacle item, int strokes)
    {
        var centre = item.Transform.Position;
        host.Press(screenOf(centre));
        host.Step();
        for (var stroke = 0; stroke < strokes && !item.IsSuccess; stroke++)
        {
            host.Move(screenOf(centre + new Vector3(stroke % 2 == 0 ? 70f : -70f, 0f, 0f)));
            host.Step();
        }

        host.Release(screenOf(centre));
        host.Step();
    }

    /// <summary>Into the target area, or well beyond it when things are to be cleared away.</summary>
    private static Vector3 Destination(TelekinesisSkinComponent skin, TouchableObstacle item)
    {
        var area = skin.TargetArea!.Transform.Position;
        if (skin.SuccessOnEnterTargetArea)
        {
            return area;
        }

        var away = item.Transform.Position - area;
        return item.Transform.Position + (away.LengthSquared() > 1f ? Vector3.Normalize(away with { Z = 0f }) : Vector3.UnitY) * 320f + new Vector3(0f, 120f, 0f);
    }
}
