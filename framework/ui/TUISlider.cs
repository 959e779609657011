namespace Tolvo.UI;

/// <summary>The toolkit's slider: drag and value events, and images that can be swapped.</summary>
public class TUISlider : Slider
{
    [Saved] private Image? _background;
    [Saved] private Image? _handle;
    [Saved] private Image? _fill;

    public event Action<PointerEventData>? DragStarted;

    public event Action<PointerEventData>? DragEnded;

    public event Action<float>? ValueUpdated;

    public override void OnBeginDrag(PointerEventData eventData)
    {
        base.OnBeginDrag(eventData);
        DragStarted?.Invoke(eventData);
    }

    public override void OnEndDrag(PointerEventData eventData)
    {
        base.OnEndDrag(eventData);
        DragEnded?.Invoke(eventData);
    }

    public void SetHandleImage(Sprite? sprite) => SetSprite(_handle, sprite);

    public void SetBackgroundImage(Sprite? sprite) => SetSprite(_background, sprite);

    public void SetFillImage(Sprite? sprite) => SetSprite(_fill, sprite);

    protected override void OnEnable()
    {
        base.OnEnable();
        ValueChanged += RaiseValueUpdated;
    }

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
