using Tolvo.UI;

namespace Tolvo.Videos.UI;

/// <summary>The position slider over a video.</summary>
public class VideoPlayerSlider : VideoPlayerControl
{
    [Saved] private TUISlider? _slider;

    public event Action? DragEnded;

    public event Action? DragStarted;

    public event Action<float>? ValueUpdated;

    public float Value
    {
        get => _slider.Exists() ? _slider.Value : 0f;
        set
        {
            if (_slider.Exists())
            {
                _slider.Value = value;
            }
        }
    }

    public Sprite? HandleSprite { set => _slider.OrNull()?.SetHandleImage(value); }

    public Sprite? BackgroundSprite { set => _slider.OrNull()?.SetBackgroundImage(value); }

    public Sprite? FillSprite { set => _slider.OrNull()?.SetFillImage(value); }

    protected override void OnEnable()
    {
        if (_slider.Exists())
        {
            _slider.ValueChanged += OnValueChanged;
            _slider.DragEnded += OnDragEnded;
            _slider.DragStarted += OnDragStarted;
        }
    }

    protected override void OnDisable()
    {
        if (_slider.Exists())
        {
            _slider.ValueChanged -= OnValueChanged;
            _slider.DragEnded -= OnDragEnded;
            _slider.DragStarted -= OnDragStarted;
        }
    }

    private void OnValueChanged(float value) => ValueUpdated?.Invoke(value);

    private void OnDragEnded(PointerEventData data) => DragEnded?.Invoke();

    private void OnDragStarted(PointerEventData data) => DragStarted?.Invoke();
}
