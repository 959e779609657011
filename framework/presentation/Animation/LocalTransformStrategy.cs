namespace Tolvo.Animation;

/// <summary>Moves an object within its parent.</summary>
public readonly struct LocalTransformStrategy(SceneObject owner) : ITransformStrategy
{
    private readonly Transform _tranform = owner.Transform;

    public Vector3 GetPosition() => _tranform.LocalPosition;

    public Vector3 GetEuler() => _tranform.LocalEulerAngles;

    public void SetPosition(Vector3 position) => _tranform.LocalPosition = position;

    public void SetEuler(Vector3 euler) => _tranform.LocalEulerAngles = euler;
}
