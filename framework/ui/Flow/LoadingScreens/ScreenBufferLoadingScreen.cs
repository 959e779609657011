using Tolvo.Core;

namespace Tolvo.Flow.LoadingScreens;

/// <summary>A loading screen that draws nothing of its own: the last frame stays on screen until it hides.</summary>
public class ScreenBufferLoadingScreen : LoadingScreen
{
    private const float CameraDepth = 100f;

    [Saved] private LoadingScreenMode _mode = LoadingScreenMode.Camera;
    [Saved] private Vector2Int _textureSize = new(1024, 1024);

    private readonly Dictionary<Camera, ClearMode> _cameraInfo = [];
    private bool _isRenderingToTexture;
    private Camera? _camera;
    private RenderTexture? _renderTexture;

    /// <summary>Whether the last frame is held by stopping the cameras or by a copy in a texture.</summary>
    public LoadingScreenMode CurrentMode => _mode;

    /// <summary>The size in pixels of the texture that holds the last frame, in that mode.</summary>
    public Vector2Int TextureSize => _textureSize;

    /// <summary>Begins holding the frame on screen, and shows a frame later.</summary>
    public override void Show(Action? show, Dictionary<string, object?>? flowParameters)
    {
        IsBusy = true;
        _isRenderingToTexture = true;
        _camera?.Enabled = true;
        DelayCall.ByOneFrame(() => base.Show(show, flowParameters));
    }

    /// <summary>Stops drawing the held frame and hides.</summary>
    public override void Hide(Action? hide)
    {
        _camera?.Enabled = false;
        base.Hide(hide);
    }

    /// <summary>Stops every camera after one last drawing without clearing, so that their frame stays.</summary>
    public override void OnShown()
    {
        base.OnShown();
        if (_mode != LoadingScreenMode.Camera)
        {
            return;
        }

        foreach (var camera in Camera.All.Where(camera => camera.Enabled).ToArray())
        {
            _cameraInfo[camera] = camera.ClearMode;
            camera.Enabled = false;
            camera.ClearMode = ClearMode.Nothing;
            camera.Render();
        }
    }

    /// <summary>Gives the cameras it stopped back their clearing and starts them again.</summary>
    public override void OnHidden()
    {
        base.OnHidden();
        if (_mode != LoadingScreenMode.Camera)
        {
            return;
        }

        foreach (var (camera, clearMode) in _cameraInfo.Where(entry => entry.Key.Exists()))
        {
            camera.Render();
            camera.ClearMode = clearMode;
            camera.Enabled = true;
        }

        _cameraInfo.Clear();
    }

    /// <summary>The screen is never deactivated or destroyed by hiding, whatever the scene says.</summary>
    protected override void OnCreate()
    {
        base.OnCreate();
        DestroyOnHidden = false;
        DeactivateAfterLoading = false;
        if (_mode != LoadingScreenMode.RenderTexture)
        {
            return;
        }

        _renderTexture = new RenderTexture(_textureSize.X, _textureSize.Y);
        _camera = SceneObject.AddComponent<Camera>();
        (_camera.ClearMode, _camera.Depth) = (ClearMode.Nothing, CameraDepth);
        (_camera.CullingMask, _camera.Enabled) = (default, false);
        _camera.Rendered += OnCameraRendered;
    }

    /// <summary>Destroys the texture that held the frame.</summary>
    protected override void OnDestroy()
    {
        base.OnDestroy();
        _camera?.Rendered -= OnCameraRendered;
        Destroy(_renderTexture);
    }

    private void OnCameraRendered(Camera camera)
    {
        if (_renderTexture is null)
        {
            return;
        }

        if (_isRenderingToTexture)
        {
            Graphics.CopyScreen(_renderTexture);
            _isRenderingToTexture = false;
        }

        Graphics.Copy(_renderTexture);
    }
}
