using Tolvo.Audio;

namespace SundrelQuest;

/// <summary>A target that flies between the points of a grid, resting at each; a hit makes it flinch, and once beaten it flies away.</summary>
public class MovingDropTarget : DynamicDropTarget
{
    public const string TWEEN_NAME = "MovingDropTargetTween";
    public const string DEFAULT_TOP_HIT_ANIM_NAME = "FlyingTopHit";
    public const string DEFAULT_BOTTOM_HIT_ANIM_NAME = "FlyingSideHit";
    public const string DEFAULT_EXIT_ANIM_NAME = "SlowFly";

    protected readonly List<Vector3> m_Positions = [];
    protected Vector3 m_LastPosition;
    protected Transform? m_MinBound;
    protected Transform? m_MaxBound;
    protected Transform? m_ExitTarget;
    protected Timer? m_MoveTimer;
    protected bool m_IsSuccess;
    protected bool m_HasHitAnimationStarted;

    [Saved] public ClipPlayer? m_Animation { get; set; }

    [Saved] public List<string> m_MovingAnimNames { get; set; } = [];

    [Saved] public List<string> m_HitAnimNames { get; set; } = [];

    [Saved] public string m_TopHitAnim { get; set; } = DEFAULT_TOP_HIT_ANIM_NAME;

    [Saved] public string m_BottomHitAnim { get; set; } = DEFAULT_BOTTOM_HIT_ANIM_NAME;

    [Saved] public string m_ExitAnim { get; set; } = DEFAULT_EXIT_ANIM_NAME;

    /// <summary>Units a second.</summary>
    [Saved] public float m_Speed { get; set; } = 100f;

    /// <summary>Seconds of rest at each grid point.</summary>
    [Saved] public float m_NewPositionDelay { get; set; } = 2f;

    [Saved] public int m_NumCols { get; set; } = 3;

    [Saved] public int m_NumRows { get; set; } = 3;

    [Saved] public AudioClip? m_FlyingLoopSFX { get; set; }

    [Saved] public AudioClip? m_FlyingEndSFX { get; set; }

    public IReadOnlyList<Vector3> Positions => m_Positions;

    public bool IsSuccess => m_IsSuccess;

    /// <summary>Lays the grid inside the two bounds, whichever way round they are given, and starts the flying sound.</summary>
    public void Initialize(Transform? minBound, Transform? maxBound, Transform? exitTarget)
    {
        if (minBound.Exists() && maxBound.Exists() && (maxBound.Position.X < minBound.Position.X || maxBound.Position.Y < minBound.Position.Y))
        {
            var (min, max) = (minBound.Position, maxBound.Position);
            minBound.Position = new Vector3(MathF.Min(min.X, max.X), MathF.Min(min.Y, max.Y), min.Z);
            maxBound.Position = new Vector3(MathF.Max(min.X, max.X), MathF.Max(min.Y, max.Y), max.Z);
        }

        (m_MinBound, m_MaxBound, m_ExitTarget) = (minBound, maxBound, exitTarget);
        m_Positions.Clear();
        if (minBound.Exists() && maxBound.Exists())
        {
            var (low, high) = (minBound.Position, maxBound.Position);
            for (var row = 0; row < m_NumRows; row++)
            {
                for (var column = 0; column < m_NumCols; column++)
                {
                    m_Positions.Add(new Vector3(
                        low.X + (high.X - low.X) / m_NumCols * (column + 0.5f), low.Y + (high.Y - low.Y) / m_NumRows * (row + 0.5f), Transform.Position.Z));
                }
            }
        }

        m_LastPosition = Transform.Position;
        m_MoveTimer = new Timer(m_NewPositionDelay) { IsHandlingPauseManager = true, OnDone = MoveToNextPosition };
        if (m_FlyingLoopSFX is { } loop && AudioManager.Instance is { } audio && !audio.IsLoopingSFXPlaying(loop.Name))
        {
            audio.PlayLoopingSFX(loop.Name, null, loop, m_FlyingEndSFX, 1f, fadeIn: true);
        }
    }

    /// <summary>On to another grid point, never the one it stands on; a beaten target leaves by its exit.</summary>
    public void MoveToNextPosition()
    {
        Vector3 destination;
        if (m_IsSuccess)
        {
            if (!m_ExitTarget.Exists())
            {
                OnMoveComplete();
                return;
            }

            destination = m_ExitTarget.Position with { Z = Transform.Position.Z };
            if (m_Animation.Exists() && !m_Animation.IsPlayingAny)
            {
                m_Animation.Play(m_ExitAnim);
            }
        }
        else
        {
            if (m_Positions.Count == 0)
            {
                return;
            }

            // The last point is left out of the draw and reached only as the one after a draw of the point it stands on.
            var index = Rng.Range(0, Math.Max(m_Positions.Count - 1, 1));
            if (Vector2.DistanceSquared(new Vector2(m_Positions[index].X, m_Positions[index].Y), new Vector2(m_LastPosition.X, m_LastPosition.Y)) < 1e-10f)
            {
                index = (index + 1) % m_Positions.Count;
            }

            destination = m_Positions[index] with { Z = Transform.Position.Z };
            if (m_MovingAnimNames.Count > 0)
            {
                m_Animation.OrNull()?.Play(m_MovingAnimNames[Rng.Range(0, m_MovingAnimNames.Count)]);
            }
        }

        // Flights keep the depth the target has now, which a dimming in front of the scene may have lifted since the grid was laid.
        var distance = Vector3.Distance(Transform.Position, destination);
        Transform.MoveTo(destination, m_Speed > 0f ? distance / m_Speed : 0f).Eased(Ease.InOutSine).Named(TWEEN_NAME).WhenDone(OnMoveComplete);
        var scale = Transform.LocalScale;
        Transform.LocalScale = scale with { X = destination.X <= m_LastPosition.X ? MathF.Abs(scale.X) : -MathF.Abs(scale.X) };
        m_LastPosition = destination;
    }

    /// <summary>A hit stops every moving target where it is; this one flinches, then moves on or, beaten, flies away.</summary>
    public override void OnTargetHit(int currentNbHits, int totalAmountHits, bool playAnimation)
    {
        if (m_IsSuccess)
        {
            return;
        }

        base.OnTargetHit(currentNbHits, totalAmountHits, playAnimation);
        m_IsSuccess = currentNbHits >= totalAmountHits;
        Tweens.Kill(TWEEN_NAME);
        if (!playAnimation)
        {
            m_HasHitAnimationStarted = false;
            OnMoveComplete();
            MoveToNextPosition();
            return;
        }

        var hit = ImpactPosition is { } impact ? (impact.Y > Transform.Position.Y ? m_TopHitAnim : m_BottomHitAnim) : null;
        if ((hit is null || !m_HitAnimNames.Contains(hit)) && m_HitAnimNames.Count > 0)
        {
            hit = m_HitAnimNames[Rng.Range(0, m_HitAnimNames.Count)];
        }

        m_Animation.OrNull()?.Play(hit);
        m_HasHitAnimationStarted = true;
    }

    protected override void OnFrame()
    {
        m_MoveTimer?.Update();
        if (m_HasHitAnimationStarted && !m_HitAnimNames.Exists(name => m_Animation.OrNull()?.IsPlaying(name) == true))
        {
            m_HasHitAnimationStarted = false;
            OnMoveComplete();
            MoveToNextPosition();
        }
    }

    protected override void OnDestroy() => StopFlyingSound();

    private void OnMoveComplete()
    {
        if (m_IsSuccess)
        {
            StopFlyingSound();
            return;
        }

        var scale = Transform.LocalScale;
        Transform.LocalScale = scale with { X = MathF.Abs(scale.X) };
        m_MoveTimer?.Start();
    }

    private void StopFlyingSound()
    {
        if (m_FlyingLoopSFX is { } loop && AudioManager.Instance is { } audio && audio.IsLoopingSFXPlaying(loop.Name))
        {
            audio.StopLoopingSFX(loop.Name, fadeOut: true);
        }
    }
}
