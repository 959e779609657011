namespace Tolvo.Engine;

/// <summary>The base of what lives on a canvas: it hears when its rectangle changes size.</summary>
public abstract class UIBehaviour : Component
{
    private RectTransform? _listened;

    /// <summary>Its rectangle; an object without one has none.</summary>
    public RectTransform? RectTransform => Transform as RectTransform;

    /// <summary>An override must call this.</summary>
    protected override void OnEnable()
    {
        _listened = RectTransform;
        if (_listened is not null)
        {
            _listened.DimensionsChanged += HandleDimensionsChanged;
        }
    }

    /// <summary>An override must call this.</summary>
    protected override void OnDisable()
    {
        if (_listened is not null)
        {
            _listened.DimensionsChanged -= HandleDimensionsChanged;
            _listened = null;
        }
    }

    /// <summary>Runs while enabled whenever the rectangle's width or height has changed.</summary>
    protected virtual void OnRectTransformDimensionsChange()
    {
    }

    private void HandleDimensionsChanged(RectTransform rect) => OnRectTransformDimensionsChange();
}
