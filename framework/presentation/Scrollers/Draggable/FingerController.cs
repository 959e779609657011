namespace Tolvo.UI.Scrollers.Draggable;

/// <summary>
/// The pool of finger objects that follow the platform's touches, shared by every transformable object: a touch that
/// begins takes a free finger, which a transformable object may take in turn as its first or second finger.
/// </summary>
public class FingerController : Component
{
    /// <summary>How many touches are followed at once.</summary>
    public const int MaxFingerCount = 5;

    private List<FingerComponent> _availableFingers = [];
    private Queue<FingerComponent> _inactiveFingers = [];
    private Dictionary<int, FingerComponent> _activeFingers = [];

    /// <summary>A finger follows a touch and no transformable object has taken it.</summary>
    public bool FingerIsAvailable => _availableFingers.Count > 0;

    /// <summary>Gives touches that began a finger each, and frees the fingers of touches that ended.</summary>
    public void UpdateFingers()
    {
        var touches = Input.Touches;
        foreach (var touch in touches)
        {
            if (touch.Phase == TouchPhase.Began && touches.Length <= MaxFingerCount)
            {
                if (_inactiveFingers.Count > 0 && !_activeFingers.ContainsKey(touch.FingerId))
                {
                    var finger = _inactiveFingers.Dequeue();
                    finger.SetFingerId(touch.FingerId);
                    _availableFingers.Add(finger);
                    _activeFingers[touch.FingerId] = finger;
                }
            }
            else if (touch.IsOver && _activeFingers.Remove(touch.FingerId, out var ended))
            {
                ended.OnFingerEnded();
                ended.SetInactive();
                _availableFingers.Remove(ended);
                _inactiveFingers.Enqueue(ended);
            }
        }
    }

    /// <summary>Takes the free finger that follows that touch; none when it is taken or has no finger.</summary>
    public FingerComponent? GetFinger(int fingerId) =>
        _availableFingers.FindLastIndex(finger => finger.FingerId == fingerId) is var index and >= 0 ? Take(index) : null;

    /// <summary>Takes the free finger that came last. Ask only while <see cref="FingerIsAvailable"/>.</summary>
    public FingerComponent GetAvailableFinger() => Take(_availableFingers.Count - 1);

    /// <summary>Gives a taken finger back, no longer telling anyone of its end.</summary>
    public void SetFingerAvailable(FingerComponent? finger)
    {
        if (finger is not null)
        {
            _availableFingers.Add(finger);
            finger.SetOnFingerEnded(null);
        }
    }

    /// <summary>Makes the fingers under this object, all waiting for a touch.</summary>
    protected override void OnFirstFrame()
    {
        for (var i = 0; i < MaxFingerCount; i++)
        {
            var finger = new SceneObject("Finger" + i).AddComponent<FingerComponent>();
            finger.Transform.SetParent(Transform, false);
            finger.Transform.LocalPosition = Vector3.Zero;
            finger.SetCamera(Camera.Main);
            _inactiveFingers.Enqueue(finger);
        }
    }

    /// <summary>Gives new touches fingers and frees the fingers of touches that ended.</summary>
    protected override void OnFrame() => UpdateFingers();

    /// <summary>Forgets every finger.</summary>
    protected override void OnDestroy()
    {
        _availableFingers.Clear();
        _inactiveFingers.Clear();
        _activeFingers.Clear();
    }

    private FingerComponent Take(int index)
    {
        var finger = _availableFingers[index];
        _availableFingers.RemoveAt(index);
        finger.Transform.LocalRotation = Quaternion.Identity;
        finger.Transform.LocalScale = Vector3.One;
        return finger;
    }
}
