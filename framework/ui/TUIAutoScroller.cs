namespace Tolvo.UI;

/// <summary>Scrolls its scroll view to a button that is selected beyond the screen's edge, as focus moves by keys.</summary>
public class TUIAutoScroller : Component
{
    [Saved] private Ease _easeType = Ease.OutQuad;
    [Saved] private float _animationDuration = 0.5f;
    [Saved] private float _edgePadding = 100f;
    private ITUIButton[] _buttons = [];
    private TUIScrollRect? _scroller;

    /// <summary>Whether a rectangle lies on the screen, its edges allowed that far beyond it (a negative padding).</summary>
    public static bool IsRectTransformOnScreen(InterfaceCanvas canvas, RectTransform rectTransform, float padding)
    {
        ArgumentNullException.ThrowIfNull(canvas, nameof(canvas));
        ArgumentNullException.ThrowIfNull(rectTransform, nameof(rectTransform));
        Span<Vector3> corners = stackalloc Vector3[4];
        rectTransform.GetWorldCorners(corners);
        var camera = canvas.RenderMode == RenderMode.ScreenSpaceOverlay ? null : canvas.EventCamera;
        var (low, high) = camera is null ? (corners[0].XY, corners[2].XY) : (camera.WorldToScreenPoint(corners[0]).XY, camera.WorldToScreenPoint(corners[2]).XY);
        return high.X + padding <= Screen.Width && low.X - padding >= 0f && low.Y - padding >= 0f && high.Y + padding <= Screen.Height;
    }

    /// <summary>Finds the buttons and the scroll view below it.</summary>
    protected override void OnCreate()
    {
        _buttons = SceneObject.GetComponentsInChildren<ITUIButton>(includeInactive: true);
        _scroller = GetComponentInChildren<TUIScrollRect>(includeInactive: true);
    }

    /// <summary>Starts hearing the buttons' selections.</summary>
    protected override void OnEnable()
    {
        foreach (var button in _buttons)
        {
            button.Selected += OnSelected;
        }
    }

    /// <summary>Stops hearing the buttons.</summary>
    protected override void OnDisable()
    {
        foreach (var button in _buttons)
        {
            button.Selected -= OnSelected;
        }
    }

    private void OnSelected(ITUIButton button)
    {
        if (button is not Component { Transform: RectTransform rect } || _scroller?.GetComponentInParent<InterfaceCanvas>() is not { } canvas
            || IsRectTransformOnScreen(canvas, rect, -_edgePadding) || _scroller.Content is not { } content)
        {
            return;
        }

        Span<Vector3> corners = stackalloc Vector3[4];
        content.GetWorldCorners(corners);
        var target = Maths.Clamp01((rect.Position.Y - corners[0].Y) / (0.75f * content.Size.Y));
        Tweens.Kill(_scroller);
        var scroller = _scroller;
        Tween.Value(scroller.VerticalNormalizedPosition, target, _animationDuration, value => scroller.VerticalNormalizedPosition = value)
            .Eased(_easeType).Named(scroller);
    }
}
