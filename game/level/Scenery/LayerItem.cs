using static SundrelQuest.GameSceneView;

namespace SundrelQuest;

/// <summary>One piece of scenery in a parallax layer: it knows how far it reaches and tells its layer when it comes and goes.</summary>
public class LayerItem : Component
{
    /// <summary>How far right of the screen an item counts as arriving.</summary>
    public const float ENTER_LIMIT_BUFFER = 400f;

    [Saved] public List<Renderer> RenderersToIgnore { get; set; } = [];

    [Saved] public bool IgnoreParticleRenderers { get; set; } = true;

    [Saved] public bool CanFlip { get; set; }

    [Saved] public float YOffset { get; set; }

    protected List<Renderer> m_Renderers = [];
    protected Action<LayerItem>? m_ItemEnteredLimits;
    protected Action<LayerItem>? m_ItemExitedLimits;
    protected bool m_IsInLimits;
    protected bool m_CanUpdate;
    private readonly HashSet<Renderer> m_IgnoredParticles = [];

    public IReadOnlyList<Renderer> Renderers => m_Renderers;

    public bool IsDisabled { get; protected set; }

    public bool IsInLimits => m_IsInLimits;

    public float DistanceFromRightEdge { get; protected set; }

    public float DistanceFromLeftEdge { get; protected set; }

    public float DistanceFromTopEdge { get; protected set; }

    public float DistanceFromBottomEdge { get; protected set; }

    public virtual void Initialize(Action<LayerItem>? onEntered, Action<LayerItem>? onExited)
    {
        (m_ItemEnteredLimits, m_ItemExitedLimits) = (onEntered, onExited);
        FindAllRenderers();
        Flip();
        DistanceFromRightEdge = CalculateDistanceFromRightEdge();
        DistanceFromLeftEdge = CalculateDistanceFromLeftEdge();
        DistanceFromTopEdge = CalculateDistanceFromTopEdge();
        DistanceFromBottomEdge = CalculateDistanceFromBottomEdge();
    }

    /// <summary>Puts the item at its place; one placed already inside the screen's reach reports no arrival.</summary>
    public virtual void PlaceItem(Vector3 position)
    {
        if (IsDisabled)
        {
            ToggleRenderers(true);
            IsDisabled = false;
        }

        Transform.Position = position with { Y = position.Y + YOffset };
        m_CanUpdate = true;
        m_IsInLimits = RightEnd < RightEdgeOfCamera + ENTER_LIMIT_BUFFER;
    }

    /// <summary>Stops drawing the item; it still moves and is still released.</summary>
    public virtual void Disable()
    {
        if (!IsDisabled)
        {
            IsDisabled = true;
            ToggleRenderers(false);
        }
    }

    public virtual void Release() => m_CanUpdate = false;

    public virtual void ToggleRenderers(bool on)
    {
        foreach (var renderer in m_Renderers)
        {
            if (renderer.Exists())
            {
                renderer.Enabled = on;
            }
        }
    }

    protected float RightEnd => Transform.Position.X + DistanceFromRightEdge;

    protected override void OnFrame()
    {
        if (m_CanUpdate && !PauseManager.Instance.IsPaused)
        {
            UpdateLimits();
        }
    }

    /// <summary>Reports the item's arrival near the right edge, and its leaving far enough past the left one.</summary>
    protected void UpdateLimits()
    {
        if (!m_IsInLimits)
        {
            if (RightEnd < RightEdgeOfCamera + ENTER_LIMIT_BUFFER && m_ItemEnteredLimits is { } entered)
            {
                m_IsInLimits = true;
                entered(this);
            }
        }
        else if (RightEnd < LeftEdgeOfCamera - LayerController.UnloadingLimitBuffer && m_ItemExitedLimits is { } exited)
        {
            m_IsInLimits = false;
            exited(this);
        }
    }

    /// <summary>Every renderer under the item, switched off ones too; particles may be left out of its extent, once each.</summary>
    protected virtual void FindAllRenderers()
    {
        // Items are placed again and again as the level scrolls: the list is refilled, not made anew.
        m_Renderers.Clear();
        SceneObject.GetComponentsInChildren(m_Renderers, includeInactive: true);
        if (!IgnoreParticleRenderers)
        {
            return;
        }

        foreach (var renderer in m_Renderers)
        {
            if (renderer is ParticleEmitter particles && m_IgnoredParticles.Add(particles) && !RenderersToIgnore.Contains(particles))
            {
                RenderersToIgnore.Add(particles);
            }
        }
    }

    protected virtual void Flip()
    {
        if (CanFlip && Rng.Range(0, 2) == 1)
        {
            var scale = Transform.LocalScale;
            Transform.LocalScale = scale with { X = -scale.X };
        }
    }

    protected virtual float CalculateDistanceFromRightEdge() => Extent(bounds => bounds.Max.X, true, Transform.Position.X);

    protected virtual float CalculateDistanceFromLeftEdge() => Extent(bounds => bounds.Min.X, false, Transform.Position.X);

    protected virtual float CalculateDistanceFromTopEdge() => Extent(bounds => bounds.Max.Y, true, Transform.Position.Y);

    protected virtual float CalculateDistanceFromBottomEdge() => Extent(bounds => bounds.Min.Y, false, Transform.Position.Y);

    /// <summary>How far one side of the counted renderers lies from the item's own position; 0 when none counts.</summary>
    private float Extent(Func<Bounds, float> side, bool isMax, float origin)
    {
        float? extreme = null;
        foreach (var renderer in m_Renderers)
        {
            if (!renderer.Exists() || RenderersToIgnore.Contains(renderer))
            {
                continue;
            }

            var bounds = renderer.Bounds;
            if (bounds.Size == Vector3.Zero)
            {
                continue;
            }

            var value = side(bounds);
            extreme = extreme is not { } found ? value : isMax ? MathF.Max(found, value) : MathF.Min(found, value);
        }

        return extreme is { } reach ? reach - origin : 0f;
    }
}
