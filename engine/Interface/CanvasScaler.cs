namespace Tolvo.Engine;

/// <summary>Sets a screen canvas's scale: a fixed one, or one that makes a reference resolution fill the screen.</summary>
public class CanvasScaler : UIBehaviour
{
    /// <summary>How the scale is found.</summary>
    public enum ScaleMode
    {
        /// <summary>The scale is <see cref="ScaleFactor"/> whatever the screen.</summary>
        ConstantPixelSize,
        /// <summary>The scale makes <see cref="ReferenceResolution"/> fill the screen.</summary>
        ScaleWithScreenSize,
    }

    /// <summary>How the scale is found.</summary>
    [Saved] public ScaleMode UiScaleMode { get; set; }

    /// <summary>The scale under <see cref="ScaleMode.ConstantPixelSize"/>, and when the reference resolution is empty.</summary>
    [Saved] public float ScaleFactor { get; set; } = 1f;

    /// <summary>The screen size, in canvas units, that the canvas is laid out for.</summary>
    [Saved] public Vector2 ReferenceResolution { get; set; } = new(1024f, 768f);

    /// <summary>0 matches the reference width, 1 its height, between them a blend on a logarithmic scale.</summary>
    [Saved] public float MatchWidthOrHeight { get; set; }

    /// <summary>The scale at a screen of this size.</summary>
    public float ScaleFor(Vector2 screen)
    {
        if (UiScaleMode == ScaleMode.ConstantPixelSize || ReferenceResolution.X <= 0f || ReferenceResolution.Y <= 0f)
        {
            return ScaleFactor;
        }

        var width = MathF.Log2(screen.X / ReferenceResolution.X);
        var height = MathF.Log2(screen.Y / ReferenceResolution.Y);
        return MathF.Pow(2f, float.Lerp(width, height, Maths.Clamp01(MatchWidthOrHeight)));
    }

    /// <summary>Sets the root canvas's scale at once.</summary>
    protected override void OnEnable()
    {
        base.OnEnable();
        Apply();
    }

    /// <summary>Sets the root canvas's scale for its camera's pixels, or the screen's, every frame.</summary>
    protected override void OnLateFrame() => Apply();

    private void Apply()
    {
        if (GetComponent<InterfaceCanvas>() is { } canvas && canvas.IsRootCanvas)
        {
            canvas.ScaleFactor = ScaleFor(canvas.EventCamera?.PixelRect.Size ?? Screen.Size);
        }
    }
}
