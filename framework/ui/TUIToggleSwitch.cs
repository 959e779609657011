namespace Tolvo.UI;

/// <summary>A sliding switch: its knob moves between two anchors and its track turns the active or the inactive colour.</summary>
public class TUIToggleSwitch : TUIToggle
{
    [Saved] private Graphic? _background;
    [Saved] private Graphic? _foreground;
    [Saved] private Transform? _offPositionAnchor;
    [Saved] private Transform? _onPositionAnchor;
    [Saved] private RectTransform? _stateIndicator;
    [Saved] private Ease _easeType = Ease.InQuad;
    [Saved] private float _animationDuration;
    [Saved] private Color _backgroundColorActive = Color.Green;
    [Saved] private Color _backgroundColorInactive = Color.Grey;
    private bool _isInitialized;
    private bool _wasOnAtCreation;

    /// <summary>Whether the mask lets a style colour the track.</summary>
    public bool ShouldStyleBackground => TUIStyleResource.ShouldStyleBackground(ActiveStyleMask);

    /// <summary>The track's colour for the present state.</summary>
    public Color GetTargetBackgroundColor() => IsOn ? _backgroundColorActive : _backgroundColorInactive;

    /// <summary>Takes the style's switch colours, and its neutral colour for the knob, where the mask allows.</summary>
    public override void SetStyle(TUIStyleResource? style)
    {
        base.SetStyle(style);
        if (style is null || !ShouldStyleBackground)
        {
            return;
        }

        (_backgroundColorActive, _backgroundColorInactive) = (style.ToggleSwitchColors.NormalColor, style.ToggleSwitchColors.DisabledColor);
        if (_foreground.Exists())
        {
            _foreground.Color = style.NeutralColor;
        }

        Recolour(IsOn ? 1f : 0f);
    }

    /// <summary>Notes the state it was made in, lets its group switch off, and puts the knob and colour at once.</summary>
    protected override void OnCreate()
    {
        base.OnCreate();
        _wasOnAtCreation = IsOn;
        if (GetComponent<ToggleGroup>() is { } group)
        {
            group.AllowSwitchOff = true;
        }

        Jump();
    }

    /// <summary>Counts as set up only when the state has not changed since creation.</summary>
    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        _isInitialized = IsOn == _wasOnAtCreation;
    }

    /// <summary>Slides the knob and colour to the new state, or sets them at once on a first change before set-up.</summary>
    protected override void OnValueChanged(bool value)
    {
        base.OnValueChanged(value);
        if (_isInitialized)
        {
            Animate(value);
        }
        else
        {
            _isInitialized = true;
            Jump();
        }
    }

    private static Vector3 At(Transform? anchor) => anchor.Exists() ? anchor.Position : Vector3.Zero;

    private void Jump()
    {
        if (_stateIndicator.Exists())
        {
            _stateIndicator.Position = At(IsOn ? _onPositionAnchor : _offPositionAnchor);
        }

        if (ShouldStyleBackground)
        {
            Recolour(IsOn ? 1f : 0f);
        }
    }

    private void Animate(bool on)
    {
        Tweens.Kill(this);
        Tween.Value(on ? 0f : 1f, on ? 1f : 0f, _animationDuration, Step).Eased(_easeType).Named(this);
    }

    private void Step(float value)
    {
        value = Maths.Clamp01(value);
        if (ShouldStyleBackground)
        {
            Recolour(value);
        }

        if (_stateIndicator.Exists() && _offPositionAnchor.Exists() && _onPositionAnchor.Exists())
        {
            _stateIndicator.Position = Vector3.Lerp(_offPositionAnchor.Position, _onPositionAnchor.Position, value);
        }
    }

    private void Recolour(float towardsActive)
    {
        if (_background.Exists())
        {
            _background.Color = Color.Lerp(_backgroundColorInactive, _backgroundColorActive, towardsActive);
        }
    }
}
