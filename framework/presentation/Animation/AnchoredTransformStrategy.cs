namespace Tolvo.Animation;

/// <summary>Moves an interface element by its anchored place in its parent's rectangle.</summary>
/// <exception cref="InvalidCastException">The owner has no rectangle transform.</exception>
public readonly struct AnchoredTransformStrategy(SceneObject owner) : ITransformStrategy
{
    private readonly RectTransform _tranform = (RectTransform)owner.Transform;

    /// <summary>The element's anchored position, with its depth.</summary>
    public Vector3 GetPosition() => _tranform.AnchoredPosition3D;

    /// <summary>The element's local rotation, in degrees about each axis.</summary>
    public Vector3 GetEuler() => _tranform.LocalEulerAngles;

    /// <summary>Moves the element to the anchored position, with its depth.</summary>
    public void SetPosition(Vector3 position) => _tranform.AnchoredPosition3D = position;

    /// <summary>Turns the element to the local rotation, in degrees about each axis.</summary>
    public void SetEuler(Vector3 euler) => _tranform.LocalEulerAngles = euler;
}
