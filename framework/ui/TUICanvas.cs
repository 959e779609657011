using Tolvo.Core;
using Tolvo.Cameras;

namespace Tolvo.UI;

/// <summary>The canvas of a toolkit screen: it takes a render mode and depth 0 when enabled, and can stop taking touches.</summary>
public class TUICanvas : Component
{
    [Saved] private RenderMode _renderModeOnEnable = RenderMode.WorldSpace;
    [Saved] private Camera? _renderCamera;
    private InterfaceCanvas? _canvas;
    private CanvasGroup? _canvasGroup;

    /// <summary>Whether touches reach the screen; always so without a canvas group.</summary>
    public bool IsTouchable
    {
        get => !_canvasGroup.Exists() || _canvasGroup.BlocksRaycasts;
        set => SetIsTouchable(value);
    }

    /// <summary>The interface canvas on this object, or null without one.</summary>
    public InterfaceCanvas? Canvas => _canvas;

    /// <summary>Lets touches reach the screen or not, when there is a canvas group.</summary>
    public void SetIsTouchable(bool touchable)
    {
        if (_canvasGroup.Exists())
        {
            _canvasGroup.BlocksRaycasts = touchable;
        }
    }

    /// <summary>Moves the canvas to a local depth.</summary>
    public void SetDepth(float depth)
    {
        var position = Transform.LocalPosition;
        Transform.LocalPosition = position with { Z = depth };
    }

    /// <summary>Destroys the object of the camera the canvas draws through.</summary>
    public void DestroyCamera()
    {
        if (_renderCamera.Exists())
        {
            ObjectExtensions.Destroy(_renderCamera.SceneObject);
        }
    }

    /// <summary>Sets the canvas's render mode, when there is a canvas.</summary>
    public void SetRenderMode(RenderMode mode)
    {
        if (_canvas.Exists())
        {
            _canvas.RenderMode = mode;
        }
    }

    /// <summary>Finds the canvas and canvas group, and gives the canvas the GUI camera when it has none.</summary>
    protected override void OnCreate()
    {
        (_canvas, _canvasGroup) = (GetComponent<InterfaceCanvas>(), GetComponent<CanvasGroup>());
        _renderCamera = _canvas?.WorldCamera.OrNull() ?? (CameraManager.IsInstanceNull ? null : CameraManager.Instance.GUICamera);
        if (_canvas.Exists() && !_canvas.WorldCamera.Exists())
        {
            _canvas.WorldCamera = _renderCamera;
        }
    }

    /// <summary>Takes the render mode it is set to and goes to depth 0.</summary>
    protected override void OnEnable()
    {
        SetRenderMode(_renderModeOnEnable);
        SetDepth(0f);
    }
}
