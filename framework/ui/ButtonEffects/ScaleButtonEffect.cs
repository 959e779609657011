namespace Tolvo.UI.ButtonEffects;

/// <summary>Shrinks a transform while its button is pressed, and gives it back its size on anything else.</summary>
public class ScaleButtonEffect : TUIButtonEffect
{
    /// <summary>The transform that shrinks; its own object's when unset.</summary>
    [Saved] public Transform? TransformToAffect { get; set; }

    [Saved] private Vector3 _downScale = Vector3.One;
    [Saved] private bool _useScaleByFactor;
    [Saved] private float _scaleByFactor = 1f;
    private Vector3 _initialScale = Vector3.One;

    /// <summary>Notes the transform's resting scale, and the pressed scale when it is a factor of that.</summary>
    protected override void OnCreate()
    {
        base.OnCreate();
        TransformToAffect = TransformToAffect.OrNull() ?? Transform;
        _initialScale = TransformToAffect.LocalScale;
        if (_useScaleByFactor)
        {
            _downScale = _initialScale * _scaleByFactor;
        }
    }

    /// <summary>Shrinks the transform to its pressed scale.</summary>
    protected override void OnButtonPressed(ITUIButton button) => Scale(_downScale);

    /// <summary>Gives the transform back its resting scale.</summary>
    protected override void OnButtonReleased(ITUIButton button) => Scale(_initialScale);

    /// <summary>Gives the transform back its resting scale.</summary>
    protected override void OnButtonSelected(ITUIButton button) => Scale(_initialScale);

    /// <summary>Gives the transform back its resting scale.</summary>
    protected override void OnButtonDeselected(ITUIButton button) => Scale(_initialScale);

    private void Scale(Vector3 scale)
    {
        if (TransformToAffect.Exists())
        {
            TransformToAffect.LocalScale = scale;
        }
    }
}
