namespace Tolvo.Engine;

/// <summary>A shape that queries can hit while it is live. It never pushes anything.</summary>
public abstract class Collider : Component
{
    /// <summary>The box around the shape, in the world as it is now.</summary>
    public virtual Bounds Bounds => LocalBounds.Transformed(Transform.LocalToWorld);

    /// <summary>The box around the shape in its object's own space.</summary>
    public abstract Bounds LocalBounds { get; }

    internal static List<Collider> Live { get; } = [];

    /// <summary>Where it was when triggers were last tested; none if it has been placed since.</summary>
    internal Vector3? LastPosition { get; set; }

    /// <summary>Whether both are live and overlap now. Flat colliders touch only flat ones, and solids only solids.</summary>
    public bool IsTouching(Collider? other) => IsLive && other is { IsLive: true } && other != this && Meets(other, Vector3.Zero);

    /// <summary>Makes this frame's move a jump, which sets off no triggers on the way.</summary>
    public void SkipSweep() => LastPosition = null;

    /// <summary>Whether it overlapped the other anywhere on a straight move that has brought it here.</summary>
    internal abstract bool Meets(Collider other, Vector3 move);

    /// <summary>Joins the colliders that queries can hit, with no sweep from where it was before.</summary>
    protected override void OnEnable()
    {
        LastPosition = null;
        Live.Add(this);
    }

    /// <summary>Leaves the colliders that queries can hit.</summary>
    protected override void OnDisable() => Live.Remove(this);
}
