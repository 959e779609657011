namespace Tolvo.UI.UIButtonEffects;

/// <summary>Shrinks or swells its object while the button is held.</summary>
public class UIButtonScaleEffect : UIButtonEffect
{
    [Saved] private Vector3 _downScale = Vector3.One;
    [Saved] private bool _useScaleByFactor;
    [Saved] private float _scaleByFactor = 1f;

    private Vector3 _initialScale = Vector3.One;

    /// <summary>Gives the target its pressed scale.</summary>
    public override void OnButtonDown() => Target.LocalScale = _downScale;

    /// <summary>Gives the target back its resting scale.</summary>
    public override void OnButtonUp() => Target.LocalScale = _initialScale;

    /// <summary>Gives the target back its resting scale.</summary>
    public override void OnButtonFire() => OnButtonUp();

    /// <summary>Gives the target back its resting scale.</summary>
    public override void OnButtonCancel() => OnButtonUp();

    /// <summary>Gives the target back its resting scale.</summary>
    public void ResetSize() => OnButtonUp();

    /// <summary>The transform of the object the effect changes.</summary>
    protected Transform Target => SceneObjectToEffect!.Transform;

    /// <summary>Notes the target's resting scale, and the pressed scale when it is a factor of that.</summary>
    protected override void OnCreate()
    {
        base.OnCreate();
        _initialScale = Target.LocalScale;
        if (_useScaleByFactor)
        {
            _downScale = _initialScale * _scaleByFactor;
        }
    }
}
