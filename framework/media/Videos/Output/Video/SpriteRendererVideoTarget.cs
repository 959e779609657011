namespace Tolvo.Videos.Output.Video;

/// <summary>Shows the picture on a sprite that fills a rectangle; nothing shows until the first picture has sized it.</summary>
public class SpriteRendererVideoTarget : RendererVideoTarget
{
    private RectTransform? _rectTransform;
    private SpriteRenderer? _spriteRenderer;

    /// <summary>Shrinks the rectangle to nothing and gives the renderer a one-pixel sprite for the picture to replace.</summary>
    protected override void OnCreate()
    {
        _rectTransform = GetRenderer()?.Transform as RectTransform;
        _spriteRenderer = GetRenderer() as SpriteRenderer;
        if (_rectTransform.Exists())
        {
            _rectTransform.LocalScale = Vector3.Zero;
        }

        if (_spriteRenderer.Exists())
        {
            _spriteRenderer.Sprite = new Sprite { Texture = new Texture(1, 1), Pivot = new Vector2(0.5f), PixelsPerUnit = 1f };
        }
    }

    /// <summary>The rectangle's size, or zero without one.</summary>
    protected override Vector2 GetTargetSize() => _rectTransform.Exists() ? _rectTransform.Rect.Size : Vector2.Zero;

    /// <summary>Scales the rectangle to the fitted size, which shows the picture.</summary>
    protected override void SetScaledSize(Vector2 size)
    {
        if (_rectTransform.Exists())
        {
            _rectTransform.LocalScale = new Vector3(size, 0f);
        }
    }
}
