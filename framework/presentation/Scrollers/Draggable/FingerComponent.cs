namespace Tolvo.UI.Scrollers.Draggable;

/// <summary>An object that follows one platform touch in the world, at the depth it already has.</summary>
public class FingerComponent : Component
{
    private Camera? _camera;
    private Action? _onFingerEndedDelegate;

    /// <summary>The platform finger followed; -1 while it follows none.</summary>
    public int FingerId { get; private set; } = -1;

    /// <summary>Where the object was before this frame's move.</summary>
    public Vector3 LastPosition { get; set; }

    /// <summary>Whether it follows a finger.</summary>
    public bool IsActive => FingerId != -1;

    /// <summary>Where the object is in the world.</summary>
    public Vector3 Position => Transform.Position;

    /// <summary>How far the object moved this frame.</summary>
    public Vector3 DeltaPosition => Position - LastPosition;

    /// <summary>Sets the camera through which the finger is placed; the main camera takes over when it is gone.</summary>
    public void SetCamera(Camera? camera) => _camera = camera;

    /// <summary>Takes the id only when it names a finger.</summary>
    public void SetFingerId(int id)
    {
        if (id >= 0)
        {
            FingerId = id;
        }
    }

    /// <summary>Stops following any finger and forgets the end callback.</summary>
    public void SetInactive()
    {
        _onFingerEndedDelegate = null;
        FingerId = -1;
    }

    /// <summary>Sets what is called when the finger ends; null calls nothing.</summary>
    public void SetOnFingerEnded(Action? callback) => _onFingerEndedDelegate = callback;

    /// <summary>Calls the end callback, if one is set.</summary>
    public void OnFingerEnded() => _onFingerEndedDelegate?.Invoke();

    /// <summary>Moves to the finger's place on the screen.</summary>
    public void SetPosition()
    {
        if (!IsActive)
        {
            return;
        }

        foreach (var touch in Input.Touches)
        {
            if (touch.FingerId == FingerId)
            {
                Transform.Position = WorldPointOf(touch.Position);
                return;
            }
        }
    }

    /// <summary>Where the finger goes for a screen point, at the depth it has now; where it is without a camera.</summary>
    public Vector3 WorldPointOf(Vector2 screenPosition) => _camera.Exists()
        ? _camera.ScreenToWorldPoint(new Vector3(screenPosition, _camera.WorldToScreenPoint(Position).Z))
        : Position;

    /// <summary>Moves to the finger without counting it as a move.</summary>
    public void InitPosition()
    {
        SetPosition();
        LastPosition = Position;
    }

    /// <summary>Whether the finger moved this frame; with the threshold, by more than a thousandth of a unit.</summary>
    public bool IsMoving(bool useThreshold) =>
        useThreshold ? DeltaPosition.Length() > 0.001f : DeltaPosition.LengthSquared() >= 9.99999944e-11f;

    /// <summary>Whether the two fingers move no more than a right angle apart; a still finger goes any way.</summary>
    public bool IsMovingInSameDirection(FingerComponent other) =>
        Vector3.Dot(DeltaPosition.Normalized, other.DeltaPosition.Normalized) >= 0f;

    /// <summary>Starts from where the object is.</summary>
    protected override void OnFirstFrame() => LastPosition = Position;

    /// <summary>Remembers where it was and moves to the finger, through its camera or the main one.</summary>
    protected override void OnFrame()
    {
        LastPosition = Position;
        _camera = _camera.OrNull() ?? Camera.Main;
        SetPosition();
    }

    /// <summary>Lets go of the camera and the end callback.</summary>
    protected override void OnDestroy() => (_camera, _onFingerEndedDelegate) = (null, null);
}
