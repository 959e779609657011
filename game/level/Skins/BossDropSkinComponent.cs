using Tolvo.Curves;

namespace SundrelQuest;

/// <summary>The drop against a boss: the Mimkin that flies in to be bonked from above, and flies off again.</summary>
public class BossDropSkinComponent : DropSkinComponent, IContentChecked
{
    public const float DEFAULT_MOVEMENT_SPEED = BossFlight.DEFAULT_MOVEMENT_SPEED;

    [Saved] public SceneObject? Mimkin { get; set; }

    [Saved] public BezierPath? IntroPath { get; set; }

    [Saved] public BezierPath? OutroPath { get; set; }

    [Saved] public Transform? TargetPosition { get; set; }

    /// <summary>In units a second along the paths.</summary>
    [Saved] public float MovementSpeed { get; set; } = DEFAULT_MOVEMENT_SPEED;

    [Saved] public ClipPlayer? MimkinAnimation { get; set; }

    [Saved] public string FlyingAnimationName { get; set; } = "";

    [Saved] public string TauntAnimationName { get; set; } = "";

    [Saved] public string IdleAnimationName { get; set; } = "";

    [Saved] public string ExitAnimationName { get; set; } = "";

    /// <summary>The Mimkin must have a way in, and a speed to get there by.</summary>
    public IEnumerable<ContentException> FindProblems()
    {
        foreach (var problem in BossFlight.SpeedProblems(this, MovementSpeed, "drop"))
        {
            yield return problem;
        }

        if (!Mimkin.Exists() || !IntroPath.Exists())
        {
            yield return new ContentException(Source, $"The drop boss {Name} needs its Mimkin and the path it flies in by.");
        }
    }
}
