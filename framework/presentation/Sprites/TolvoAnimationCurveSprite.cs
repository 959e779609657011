namespace Tolvo.Sprites;

/// <summary>A sprite whose id, alpha and visibility clips animate: they write its fields, and it applies them late.</summary>
public class TolvoAnimationCurveSprite : TolvoSprite
{
    [Saved] private bool _isAnimatingSpriteId;
    [Saved] private float _animationSpriteId;
    [Saved] private bool _isAnimatingAlpha;
    [Saved] private bool _isAnimatingRenderer;
    [Saved] private float _isRendererEnabled = 1f;
    private Renderer? _renderer;

    /// <summary>An animated visibility at or above it shows the renderer.</summary>
    [Saved] public float EnabledThreshold { get; set; } = 0.5f;

    /// <summary>The alpha last applied to the mesh; NaN before the first.</summary>
    public float PrevAlpha { get; private set; } = float.NaN;

    /// <summary>Whether clips set which sprite is shown.</summary>
    public bool IsAnimatingSpriteId
    {
        get => _isAnimatingSpriteId;
        set => _isAnimatingSpriteId = value;
    }

    /// <summary>Whether clips set the alpha.</summary>
    public bool IsAnimatingAlpha
    {
        get => _isAnimatingAlpha;
        set => _isAnimatingAlpha = value;
    }

    /// <summary>Whether clips show and hide the renderer.</summary>
    public bool IsAnimatingRenderer
    {
        get => _isAnimatingRenderer;
        set => _isAnimatingRenderer = value;
    }

    /// <summary>Shows the sprite at the id's whole part at once.</summary>
    public float AnimationSpriteId
    {
        get => _animationSpriteId;
        set
        {
            _animationSpriteId = value;
            SpriteId = (int)value;
        }
    }

    /// <summary>1 while the renderer shows, else 0.</summary>
    public float IsRendererEnabled
    {
        get => Renderer?.Enabled == true ? 1f : 0f;
        set
        {
            _isRendererEnabled = value;
            Renderer?.Enabled = EnabledThreshold <= value;
        }
    }

    /// <summary>The renderer on its object, found on first use.</summary>
    public Renderer? Renderer => _renderer ??= GetComponent<Renderer>();

    /// <summary>Applies what the clips wrote this frame: the sprite shown, a changed alpha and the renderer's state.</summary>
    protected override void OnLateFrame()
    {
        if (_isAnimatingSpriteId)
        {
            SpriteId = (int)MathF.Round(_animationSpriteId, MidpointRounding.ToEven);
        }

        // Clips write the saved alpha itself, so it is read from there.
        if (_isAnimatingAlpha && Alpha != PrevAlpha)
        {
            PrevAlpha = Alpha;
            SetAlpha(Alpha);
        }

        if (_isAnimatingRenderer)
        {
            Renderer?.Enabled = EnabledThreshold <= _isRendererEnabled;
        }
    }
}
