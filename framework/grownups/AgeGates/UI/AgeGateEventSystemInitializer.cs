using Tolvo.UI;
namespace Tolvo.AgeGates.UI;

/// <summary>Chooses the key a controller or remote starts on, which depends on the kind of question.</summary>
public class AgeGateEventSystemInitializer : Component
{
    [Saved] private SceneObject? _defaultFirstSelected;
    [Saved] private SceneObject? _shapeGateFirstSelected;
    [Saved] private TUIEventSystem? _eventSystem;

    /// <summary>Starts the selection on the shape keys for a shape question, else on the default key.</summary>
    public void Initialize(AgeGateChallengeType kind)
    {
        var first = kind == AgeGateChallengeType.Shape ? _shapeGateFirstSelected : _defaultFirstSelected;
        if (_eventSystem.Exists())
        {
            _eventSystem.FirstSelected = first;
            if (first.Exists())
            {
                _eventSystem.SetSelectedGameObject(first);
            }
        }
    }
}
