namespace Tolvo.Videos.Output.Video;

/// <summary>Draws the picture into a render texture, which a resize replaces by one of the fitted size.</summary>
public class RenderTextureVideoTarget : VideoTarget
{
    [Saved] private RenderTexture? _texture;
    private RenderTexture? _made;

    /// <summary>Draws into <see cref="TargetTexture"/>.</summary>
    public override VideoRenderMode RenderMode => VideoRenderMode.RenderTexture;

    /// <summary>Setting it tells the player to draw into the new one.</summary>
    public RenderTexture? TargetTexture
    {
        get => _texture;
        set
        {
            _texture = value;
            NotifyModified();
        }
    }

    /// <summary>The texture's size in pixels, or zero without one.</summary>
    protected override Vector2 GetTargetSize() => _texture.Exists() ? _texture.Size : Vector2.Zero;

    /// <summary>The texture this target made at the last resize is released; one given in the scene is left to its owner.</summary>
    protected override void SetScaledSize(Vector2 size)
    {
        var replaced = _made;
        _texture = _made = new RenderTexture((int)size.X, (int)size.Y) { Name = $"{SceneObject.Name} picture" };
        if (replaced.Exists())
        {
            replaced.Discard();
            Destroy(replaced);
        }

        NotifyModified();
    }

    /// <summary>Destroys the texture this target made, if any.</summary>
    protected override void OnDestroy() => Destroy(_made);
}
