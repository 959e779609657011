namespace Tolvo.UI;

/// <summary>Fades a set of canvas graphics in and out, and lets touches reach them only while they show.</summary>
public class GraphicFader : Component
{
    [Saved] private Graphic?[] _targetGraphics = [];
    [Saved] private Ease _easeInType = Ease.InQuad;
    [Saved] private Ease _easeOutType = Ease.OutQuad;
    [Saved] private bool _visibleOnCreation = true;
    [Saved] private bool _toggleRaycastTarget = true;
    [Saved] private float _easeInDuration = 0.25f;
    [Saved] private float _easeOutDuration = 0.25f;
    [Saved] private float _maxAlpha = 1f;
    [Saved] private float _minAlpha;

    /// <summary>The alpha of the first graphic; 0 without graphics.</summary>
    public float Alpha
    {
        get => _targetGraphics.FirstOrDefault(Existence.Exists)?.Color.A ?? 0f;
        set
        {
            foreach (var graphic in Graphics)
            {
                graphic.Color = graphic.Color with { A = value };
            }
        }
    }

    private IEnumerable<Graphic> Graphics => _targetGraphics.Where(Existence.Exists).OfType<Graphic>();

    /// <summary>Fades the graphics up to their highest alpha, letting touches reach them once it is done.</summary>
    public void FadeIn() => Fade(_maxAlpha, _easeInDuration, _easeInType, raycasts: true);

    /// <summary>Fades the graphics down to their lowest alpha, keeping touches from them once it is done.</summary>
    public void FadeOut() => Fade(_minAlpha, _easeOutDuration, _easeOutType, raycasts: false);

    /// <summary>Starts the graphics faded out and untouchable, when told not to show at first.</summary>
    protected override void OnFirstFrame()
    {
        if (!_visibleOnCreation)
        {
            Alpha = _minAlpha;
            SetRaycasts(false);
        }
    }

    /// <summary>Stops a fade under way.</summary>
    protected override void OnDestroy() => Tweens.Kill(this);

    private void Fade(float alpha, float duration, Ease ease, bool raycasts)
    {
        Tweens.Kill(this);
        Tween.Value(Alpha, alpha, duration, value => Alpha = value).Eased(ease).Named(this).WhenDone(() => SetRaycasts(raycasts));
    }

    private void SetRaycasts(bool on)
    {
        if (!_toggleRaycastTarget)
        {
            return;
        }

        foreach (var graphic in Graphics)
        {
            graphic.RaycastTarget = on;
        }
    }
}
