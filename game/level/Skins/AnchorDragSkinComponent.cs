namespace SundrelQuest;

/// <summary>What the lever microgame works on: the lever, its turning range and the area it must be turned into.</summary>
public class AnchorDragSkinComponent : ObstacleSkinComponent
{
    [Saved] public TouchableObstacle? TouchableObstacle { get; set; }

    [Saved] public Collider2D? ObstacleCollider { get; set; }

    [Saved] public Aura? TelekinesisAura { get; set; }

    [Saved] public bool InitializeLeverAsClosed { get; set; } = true;

    [Saved] public Collider2D? TargetArea { get; set; }

    [Saved] public bool SuccessOnEnterTargetArea { get; set; } = true;

    [Saved] public bool IsRightFacing { get; set; } = true;

    [Saved] public float StartRotAngle { get; set; } = 50f;

    [Saved] public float FinalRotAngle { get; set; } = -50f;

    [Saved] public float MinRotAngle { get; set; } = -50f;

    [Saved] public float MaxRotAngle { get; set; } = 50f;

    [Saved] public ClipPlayer? PuffAnimation { get; set; }

    [Saved] public AudioClip? SuccessSFX { get; set; }

    [Saved] public HandHint? Hint { get; set; }

    /// <summary>A lever that starts closed stands at its final angle until the intro swings it.</summary>
    protected override void OnCreate()
    {
        base.OnCreate();
        if (InitializeLeverAsClosed && TouchableObstacle.Exists())
        {
            var angles = TouchableObstacle.Transform.LocalEulerAngles;
            TouchableObstacle.Transform.LocalEulerAngles = angles with { Z = FinalRotAngle };
        }
    }
}
