namespace Tolvo.Animation;

/// <summary>Moves an interface element by its anchored place in its parent's rectangle.</summary>
/// <exception cref="InvalidCastException">The owner has no rectangle transform.</exception>
public readonly struct AnchoredTransformStrategy(SceneObject owner) : ITransformStrategy
{
    private readonly RectTransform _tranform = (RectTransform)owner.Transform;

    public Vector3 GetPosition() => _tranform.AnchoredPosition3D;

    public Vector3 GetEuler() => _tranform.LocalEulerAngles;

    public void SetPosition(Vector3 position) => _tranform.AnchoredPosition3D = position;

    public void SetEuler(Vector3 euler) => _tranform.LocalEulerAngles = euler;
}
