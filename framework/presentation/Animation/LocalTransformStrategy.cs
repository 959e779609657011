namespace Tolvo.Animation;

/// <summary>Moves an object within its parent.</summary>
public readonly struct LocalTransformStrategy(SceneObject owner) : ITransformStrategy
{
    private readonly Transform _tranform = owner.Transform;

    /// <summary>The object's position within its parent.</summary>
    public Vector3 GetPosition() => _tranform.LocalPosition;

    /// <summary>The object's rotation within its parent, in degrees about each axis.</summary>
    public Vector3 GetEuler() => _tranform.LocalEulerAngles;

    /// <summary>Moves the object to the position within its parent.</summary>
    public void SetPosition(Vector3 position) => _tranform.LocalPosition = position;

    /// <summary>Turns the object to the rotation within its parent, in degrees about each axis.</summary>
    public void SetEuler(Vector3 euler) => _tranform.LocalEulerAngles = euler;
}
