namespace Tolvo.UI;

/// <summary>Freezes a layout once it is complete by switching its layout components off, so that it is not worked out again.</summary>
public class LayoutFinalizer : UIBehaviour
{
    [Saved] private LayoutComponentMask _componentsMask = LayoutComponentMask.Default;
    [Saved] private bool _includeChildren;
    [Saved] private bool _includeSelf = true;
    private CanvasElementEvents? _canvasElementEvents;

    /// <summary>Finds the canvas element events on its object, adding them when missing.</summary>
    protected override void OnCreate() =>
        _canvasElementEvents = GetComponent<CanvasElementEvents>() ?? SceneObject.AddComponent<CanvasElementEvents>();

    /// <summary>Waits for the canvas to finish laying out, to switch the layout components off.</summary>
    protected override void OnEnable()
    {
        base.OnEnable();
        if (_canvasElementEvents is not null)
        {
            _canvasElementEvents.LayoutCompleted += SwitchLayoutOff;
        }
    }

    /// <summary>Stops waiting for the canvas's layout.</summary>
    protected override void OnDisable()
    {
        if (_canvasElementEvents is not null)
        {
            _canvasElementEvents.LayoutCompleted -= SwitchLayoutOff;
        }

        base.OnDisable();
    }

    private void SwitchLayoutOff()
    {
        SwitchOff<AspectRatioFitter>(LayoutComponentMask.AspectRatioFitter);
        SwitchOff<ContentSizeFitter>(LayoutComponentMask.ContentSizeFitter);
        SwitchOff<LayoutElement>(LayoutComponentMask.LayoutElement);
        SwitchOff<LayoutGroup>(LayoutComponentMask.LayoutGroup);
    }

    private void SwitchOff<T>(LayoutComponentMask kind) where T : Component
    {
        if ((_componentsMask & kind) == 0)
        {
            return;
        }

        var found = _includeChildren ? SceneObject.GetComponentsInChildren<T>(includeInactive: true) : GetComponents<T>();
        foreach (var component in found)
        {
            if (_includeSelf || component.SceneObject != SceneObject)
            {
                component.Enabled = false;
            }
        }
    }
}
