namespace Tolvo.Engine;

/// <summary>
/// Something a canvas draws within its rectangle. Its colour is multiplied by a second one, the tint, which controls
/// cross-fade on unscaled time so that a paused game still shows a pressed button.
/// </summary>
public abstract class Graphic : UIBehaviour
{
    private Color _tint = Color.White;
    private (Color From, Color To, float Duration, float Elapsed, bool IgnoresTimeScale)? _fade;

    /// <summary>The graphic's own colour, multiplied by the tint when drawn.</summary>
    [Saved] public Color Color { get; set; } = Color.White;

    /// <summary>None draws with <see cref="Engine.Material.Default"/>.</summary>
    [Saved] public Material? Material { get; set; }

    /// <summary>Whether touches stop at it.</summary>
    [Saved] public bool RaycastTarget { get; set; } = true;

    /// <summary>The second colour, as it stands in its fade.</summary>
    public Color Tint
    {
        get => _tint;
        set => (_tint, _fade) = (value, null);
    }

    /// <summary>The canvas that draws it: the nearest above it.</summary>
    public InterfaceCanvas? Canvas => GetComponentInParent<InterfaceCanvas>();

    /// <summary>The material it draws with: its own, or the default.</summary>
    protected Material DrawnMaterial => Material.OrNull() ?? Material.Default;

    /// <summary>Fades the tint to a colour; without <paramref name="useAlpha"/> the tint keeps its alpha.</summary>
    public void CrossFadeColor(Color target, float duration, bool ignoreTimeScale, bool useAlpha)
    {
        target = useAlpha ? target : target with { A = _tint.A };
        if (duration <= 0f || !IsLive)
        {
            Tint = target;
            return;
        }

        _fade = (_tint, target, duration, 0f, ignoreTimeScale);
    }

    /// <summary>Fades the tint's alpha alone.</summary>
    public void CrossFadeAlpha(float alpha, float duration, bool ignoreTimeScale) =>
        CrossFadeColor(_tint with { A = alpha }, duration, ignoreTimeScale, useAlpha: true);

    /// <summary>Whether a point of the screen falls on it, for a canvas seen through a camera or none.</summary>
    public virtual bool Raycast(Vector2 screenPoint, Camera? camera) =>
        RectTransform is { } rect && InterfaceCanvas.ScreenToLocal(rect, screenPoint, camera) is { } local && rect.Rect.Contains(local);

    /// <summary>Whether a mask it belongs to hides it.</summary>
    private bool IsHiddenMask => GetComponent<Mask>() is { Enabled: true, ShowMaskGraphic: false };

    internal void DrawInto(DrawList list, float alpha)
    {
        var color = Color * _tint;
        if (color.A * alpha > 0f && !IsHiddenMask)
        {
            Draw(list, color with { A = color.A * alpha });
        }
    }

    /// <summary>Adds its triangles even while faded out or not yet alive, so that the pictures they use can be readied.</summary>
    internal void PrepareInto(DrawList list)
    {
        if (!IsHiddenMask)
        {
            Draw(list, Color.White);
        }
    }

    /// <summary>Adds its triangles in the world, in this colour. It must change no state.</summary>
    protected abstract void Draw(DrawList list, Color color);

    /// <summary>Moves a fade of the tint on by the frame's scaled or unscaled time.</summary>
    protected override void OnFrame()
    {
        if (_fade is not { } fade)
        {
            return;
        }

        var elapsed = fade.Elapsed + (fade.IgnoresTimeScale ? Time.UnscaledDelta : Time.Delta);
        _tint = Color.Lerp(fade.From, fade.To, elapsed / fade.Duration);
        _fade = elapsed >= fade.Duration ? null : fade with { Elapsed = elapsed };
    }

    /// <summary>A fade that was under way ends at its colour.</summary>
    protected override void OnDisable()
    {
        if (_fade is { } fade)
        {
            Tint = fade.To;
        }

        base.OnDisable();
    }
}
