namespace Tolvo.Engine;

/// <summary>A component that hears when a collider of its own object begins to overlap another object's.</summary>
public interface ITriggerListener
{
    /// <summary>Runs once for each new overlap, one that came and went within the frame too.</summary>
    void OnTriggerEnter(Collider other);
}
