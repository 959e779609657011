/// <summary>Fades one image in from clear, quickly at first and gently at the end, such as the hub's close button.</summary>
public class UIImageAlpha : Component
{
    [Saved] private Image? _targetImage;

    private Color _color;
    private float _duration;
    private bool _isFading;

    /// <summary>Makes the image clear and starts its fade in.</summary>
    public void StartFadeIn()
    {
        if (_targetImage is null)
        {
            return;
        }

        _color = _targetImage.Color with { A = 0f };
        _duration = 0f;
        _isFading = true;
    }

    /// <summary>Keeps the image's colour as it stands.</summary>
    protected override void OnCreate() => _color = _targetImage?.Color ?? Color.White;

    /// <summary>Opaque at the latest when the sine's quarter turn is done, about 4.7 seconds in.</summary>
    protected override void OnFrame()
    {
        if (!_isFading || _targetImage is null)
        {
            return;
        }

        _duration += Time.Delta / 3f;
        var alpha = _color.A + (1f - _color.A) * Math.Clamp(MathF.Sin(_duration), 0f, 1f);
        _color = _color with { A = alpha };
        _targetImage.Color = _color;
        _isFading = alpha < 1f;
    }

    /// <summary>Leaves the image at the colour it had reached.</summary>
    protected override void OnDisable() => _targetImage?.Color = _color;
}
