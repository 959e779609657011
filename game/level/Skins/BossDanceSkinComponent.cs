using Tolvo.Curves;

namespace SundrelQuest;

/// <summary>The dance against a boss: the enemy that flies in to face the dance, is hypnotised by it and flies off.</summary>
public class BossDanceSkinComponent : DanceSkinComponent, IContentChecked
{
    public const float DEFAULT_MOVEMENT_SPEED = BossFlight.DEFAULT_MOVEMENT_SPEED;

    [Saved] public SceneObject? Enemy { get; set; }

    [Saved] public BezierPath? IntroPath { get; set; }

    [Saved] public BezierPath? OutroPath { get; set; }

    [Saved] public Transform? TargetPosition { get; set; }

    /// <summary>In units a second along the paths.</summary>
    [Saved] public float MovementSpeed { get; set; } = DEFAULT_MOVEMENT_SPEED;

    [Saved] public ClipPlayer? Animation { get; set; }

    [Saved] public string FlyingInAnimationName { get; set; } = "";

    [Saved] public string FlyingOutAnimationName { get; set; } = "";

    [Saved] public string HypnotizedAnimationName { get; set; } = "";

    [Saved] public string UnhypnotizedAnimationName { get; set; } = "";

    /// <summary>A boss that moves at no speed would never arrive.</summary>
    public IEnumerable<ContentException> FindProblems() => BossFlight.SpeedProblems(this, MovementSpeed, "dance");
}
