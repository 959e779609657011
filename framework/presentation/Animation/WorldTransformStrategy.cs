namespace Tolvo.Animation;

/// <summary>Moves an object in the world.</summary>
public readonly struct WorldTransformStrategy(SceneObject owner) : ITransformStrategy
{
    private readonly Transform _tranform = owner.Transform;

    /// <summary>The object's position in the world.</summary>
    public Vector3 GetPosition() => _tranform.Position;

    /// <summary>The object's rotation in the world, in degrees about each axis.</summary>
    public Vector3 GetEuler() => _tranform.EulerAngles;

    /// <summary>Moves the object to the position in the world.</summary>
    public void SetPosition(Vector3 position) => _tranform.Position = position;

    /// <summary>Turns the object to the rotation in the world, in degrees about each axis.</summary>
    public void SetEuler(Vector3 euler) => _tranform.EulerAngles = euler;
}
