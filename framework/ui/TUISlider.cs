namespace Tolvo.UI;

/// <summary>The toolkit's slider: drag and value events, and images that can be swapped.</summary>
public class TUISlider : Slider
{
    [Saved] private Image? _background;
    [Saved] private Image? _handle;
    [Saved] private Image? _fill;

    /// <summary>Raised when a finger starts to drag the slider.</summary>
    public event Action<PointerEventData>? DragStarted;

    /// <summary>Raised when the finger that dragged the slider lets go.</summary>
    public event Action<PointerEventData>? DragEnded;

    /// <summary>Raised with the new value whenever it changes, while the slider is enabled.</summary>
    public event Action<float>? ValueUpdated;

    /// <summary>Drags, and raises <see cref="DragStarted"/>.</summary>
    public override void OnBeginDrag(PointerEventData eventData)
    {
        base.OnBeginDrag(eventData);
        DragStarted?.Invoke(eventData);
    }

    /// <summary>Ends the drag, and raises <see cref="DragEnded"/>.</summary>
    public override void OnEndDrag(PointerEventData eventData)
    {
        base.OnEndDrag(eventData);
        DragEnded?.Invoke(eventData);
    }

    /// <summary>Gives the handle a picture; a missing one keeps the old.</summary>
    public void SetHandleImage(Sprite? sprite) => SetSprite(_handle, sprite);

    /// <summary>Gives the track a picture; a missing one keeps the old.</summary>
    public void SetBackgroundImage(Sprite? sprite) => SetSprite(_background, sprite);

    /// <summary>Gives the filled part a picture; a missing one keeps the old.</summary>
    public void SetFillImage(Sprite? sprite) => SetSprite(_fill, sprite);

    /// <summary>Starts passing value changes on as <see cref="ValueUpdated"/>.</summary>
    protected override void OnEnable()
    {
        base.OnEnable();
        ValueChanged += RaiseValueUpdated;
    }

    /// <summary>Stops passing value changes on.</summary>
    protected override void OnDisable()
    {
        ValueChanged -= RaiseValueUpdated;
        base.OnDisable();
    }

    private static void SetSprite(Image? image, Sprite? sprite)
    {
        if (image.Exists() && sprite.Exists())
        {
            image.Sprite = sprite;
        }
    }

    private void RaiseValueUpdated(float value) => ValueUpdated?.Invoke(value);
}
