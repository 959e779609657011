using Tolvo.UI;

namespace Tolvo.Videos.UI;

/// <summary>The position slider over a video.</summary>
public class VideoPlayerSlider : VideoPlayerControl
{
    [Saved] private TUISlider? _slider;

    /// <summary>Raised when a finger lets go of the slider.</summary>
    public event Action? DragEnded;

    /// <summary>Raised when a finger starts to drag the slider.</summary>
    public event Action? DragStarted;

    /// <summary>Raised with the slider's new value, from 0 to 1, whenever it changes.</summary>
    public event Action<float>? ValueUpdated;

    /// <summary>The slider's place, from 0 to 1; 0 without a slider.</summary>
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

    /// <summary>Sets the picture of the handle.</summary>
    public Sprite? HandleSprite { set => _slider.OrNull()?.SetHandleImage(value); }

    /// <summary>Sets the picture of the track.</summary>
    public Sprite? BackgroundSprite { set => _slider.OrNull()?.SetBackgroundImage(value); }

    /// <summary>Sets the picture of the played part.</summary>
    public Sprite? FillSprite { set => _slider.OrNull()?.SetFillImage(value); }

    /// <summary>Starts hearing the slider's changes and drags.</summary>
    protected override void OnEnable()
    {
        if (_slider.Exists())
        {
            _slider.ValueChanged += OnValueChanged;
            _slider.DragEnded += OnDragEnded;
            _slider.DragStarted += OnDragStarted;
        }
    }

    /// <summary>Stops hearing the slider.</summary>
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
