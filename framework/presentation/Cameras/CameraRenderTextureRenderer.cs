namespace Tolvo.Cameras;

/// <summary>Shows a render texture in place of what its camera sees.</summary>
public sealed class CameraRenderTextureRenderer : Component
{
    [Saved] private RenderTexture? _renderTexture;

    /// <summary>The texture shown in place of the camera's picture; null shows the picture.</summary>
    public RenderTexture? RenderTexture => _renderTexture;

    /// <summary>Lets the previous texture's memory go and shows the new one; none shows the camera's own picture.</summary>
    public void SetRenderTexture(RenderTexture? target)
    {
        _renderTexture?.Discard();
        _renderTexture = target;
    }

    /// <summary>Starts showing the texture after each frame the camera draws.</summary>
    protected override void OnEnable()
    {
        if (GetComponent<Camera>() is { } camera)
        {
            camera.Rendered += OnRendered;
        }
    }

    /// <summary>Stops showing the texture.</summary>
    protected override void OnDisable()
    {
        if (GetComponent<Camera>() is { } camera)
        {
            camera.Rendered -= OnRendered;
        }
    }

    private void OnRendered(Camera camera)
    {
        if (IsLive && _renderTexture.Exists())
        {
            Graphics.Copy(_renderTexture, camera.TargetTexture.OrNull());
        }
    }
}
