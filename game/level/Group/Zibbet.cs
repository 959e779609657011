/*
 * Moves one character of the group with a single tween at a time and plays the running or idle
 * behaviour to match. Initialize parents it to an anchor, so local zero means its place in the
 * formation. The moving methods store a callback and start a tween through MoveZibbet, which kills
 * a tween still running; when the tween ends, OnZibbetMoveComplete restores the facing, returns to
 * idle and runs the callback once.
 */
namespace SundrelQuest;

/// <summary>One Zibbet of the group in a level: it knows its place in the formation and runs to places at a steady speed.</summary>
public class Zibbet : Character
{
    public const float ZIBBET_SPAWN_OFFSET = 150f;
    public const float RUN_SPEED = 700f;

    /// <summary>Where each character's shadow sits under its feet, added once to the template's place.</summary>
    public static readonly IReadOnlyDictionary<string, Vector3> SHADOW_HEIGHT = new Dictionary<string, Vector3>
    {
        ["OrlaVintress"] = new(-11.5f, 8f, 0f),
        ["Mosswhisk"] = new(-8f, 4f, 0f),
        ["Glensilk"] = new(0f, 3f, 0f),
        ["ZuziDudaraz"] = new(0f, 2f, 0f),
    };

    private StoppableRoutine? m_ZibbetShadowRoutine;
    private Action? m_OnZibbetMoveComplete;
    private Tween? m_MoveTween;

    [Saved] public SceneObject? Shadow { get; set; }

    [Saved] public ParticleEmitter? DustParticle { get; set; }

    /// <summary>Whether the Zibbet has reached its anchor once.</summary>
    public bool IsInitialized { get; private set; }

    public ZibbetAnchor? ZibbetAnchor { get; private set; }

    public bool IsMoving => m_MoveTween is { IsAlive: true };

    /// <summary>Joins the formation at an anchor; a new Zibbet waits off screen to the left, in its turn.</summary>
    public void Initialize(ZibbetAnchor anchor, int adjustedIndex)
    {
        ChangeAnchor(anchor);
        if (!IsInitialized)
        {
            var place = anchor.Transform.Position;
            // Each index waits 150 further left of the camera's edge: index 0 stands 150 beyond
            // it, index 2 stands 450. Y and Z come from the anchor, so the run in is level.
            Transform.Position = place with { X = GameSceneView.LeftEdgeOfCamera - (adjustedIndex + 1) * ZIBBET_SPAWN_OFFSET };
        }

        if (Shadow.Exists() && SHADOW_HEIGHT.TryGetValue(CharacterName, out var offset))
        {
            Shadow.Transform.LocalPosition += offset;
        }
    }

    public void MoveToPosition(Vector3 position, Action? onMoveComplete, bool isLocal)
    {
        m_OnZibbetMoveComplete = onMoveComplete;
        MoveZibbet(position, isLocal);
    }

    public void MoveToPosition(IReadOnlyList<Vector3> points, Action? onMoveComplete)
    {
        m_OnZibbetMoveComplete = onMoveComplete;
        MoveZibbet(points);
    }

    public void MoveZibbet(Vector3 position, bool isLocal)
    {
        PlayIdleBehaviour(new InGameRunningBehaviour(ZibbetController.RUN_ANIM_SPEED_RATIO));
        m_MoveTween?.Kill();
        // BySpeed makes RUN_SPEED a speed and not a duration, so 1400 units take two seconds.
        m_MoveTween = (isLocal ? Transform.MoveLocalTo(position, RUN_SPEED) : Transform.MoveTo(position, RUN_SPEED))
            .BySpeed().Eased(Ease.Linear).WhenDone(OnZibbetMoveComplete);
    }

    public void MoveZibbet(IReadOnlyList<Vector3> points)
    {
        PlayIdleBehaviour(new InGameRunningBehaviour(ZibbetController.RUN_ANIM_SPEED_RATIO));
        m_MoveTween?.Kill();
        m_MoveTween = Transform.MoveAlong(points, RUN_SPEED).BySpeed().Eased(Ease.Linear).WhenDone(OnZibbetMoveComplete);
    }

    /// <summary>
    /// The anchor is the parent, so local zero is the place itself. IsInitialized turns true at the
    /// end of this run, not at its start.
    /// </summary>
    public void MoveToAnchor() => MoveToPosition(Vector3.Zero, () => IsInitialized = true, isLocal: true);

    /// <summary>Runs back to its place facing backwards, as it comes from the obstacle ahead.</summary>
    public void MoveToFormation(Action? onMoveComplete)
    {
        m_OnZibbetMoveComplete = onMoveComplete;
        // A negative X scale mirrors the figure. Abs gives the same result if it is mirrored
        // already, and OnZibbetMoveComplete turns it forward again.
        Transform.LocalScale = Transform.LocalScale with { X = -MathF.Abs(Transform.LocalScale.X) };
        MoveZibbet(Vector3.Zero, isLocal: true);
    }

    public void ChangeAnchor(ZibbetAnchor anchor)
    {
        ZibbetAnchor = anchor;
        Transform.SetParent(anchor.Transform, keepWorldPose: true);
    }

    public void TurnOnDustParticles() => DustParticle.OrNull()?.Play();

    public void TurnOffDustParticles() => DustParticle.OrNull()?.Stop();

    public void FadeZibbetShadowTo(float alpha, float seconds)
    {
        // The earlier fade stops first, so that two routines do not set the same renderer's alpha
        // against each other.
        m_ZibbetShadowRoutine?.Stop();
        if (Shadow?.GetComponentInChildren<Renderer>(includeInactive: true) is { } renderer)
        {
            m_ZibbetShadowRoutine = this.StartStoppableRoutine(GenericFunctions.FadeRenderer(renderer, alpha, seconds));
        }
    }

    public void OnZibbetMoveComplete()
    {
        m_MoveTween = null;
        Transform.LocalScale = Transform.LocalScale with { X = MathF.Abs(Transform.LocalScale.X) };
        PlayIdleBehaviour(new InGameIdleBehaviour());
        var done = m_OnZibbetMoveComplete;
        // The field is emptied before the call because the callback may start another move and
        // store its own callback, which clearing afterwards would wipe out.
        m_OnZibbetMoveComplete = null;
        done?.Invoke();
    }

    protected override void OnDestroy()
    {
        // A tween left running could go on moving a destroyed character and report its arrival.
        m_MoveTween?.Kill();
        base.OnDestroy();
    }
}
