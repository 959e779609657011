namespace Tolvo.Engine;

/// <summary>What a cast met, where, and how far it had travelled.</summary>
public readonly record struct ColliderHit(Collider Collider, Vector3 Point, float Distance);
