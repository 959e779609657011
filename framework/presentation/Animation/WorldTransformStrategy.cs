namespace Tolvo.Animation;

/// <summary>Moves an object in the world.</summary>
public readonly struct WorldTransformStrategy(SceneObject owner) : ITransformStrategy
{
    private readonly Transform _tranform = owner.Transform;

    public Vector3 GetPosition() => _tranform.Position;

    public Vector3 GetEuler() => _tranform.EulerAngles;

    public void SetPosition(Vector3 position) => _tranform.Position = position;

    public void SetEuler(Vector3 euler) => _tranform.EulerAngles = euler;
}
