namespace SundrelQuest;

/// <summary>A flat shape on a flight obstacle, the way through or the thing to reach, that reports the flyer meeting it.</summary>
public class FlyCollider : Component, ITriggerListener
{
    /// <summary>What a listener hears when the flyer meets the collider.</summary>
    public delegate void FlyCollision(FlyCollider collider);

    public FlyCollision? OnCollision { get; set; }

    /// <summary>The flyer's own collider; when set, only it counts.</summary>
    /// <remarks>Obstacles carry other flat shapes too, touch areas and drag limits, which must not read as bumps.</remarks>
    public Collider2D? Flyer { get; set; }

    public void OnTriggerEnter(Collider other)
    {
        if (other is Collider2D && (Flyer is null || other == Flyer))
        {
            OnCollision?.Invoke(this);
        }
    }
}
