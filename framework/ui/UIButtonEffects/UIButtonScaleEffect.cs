namespace Tolvo.UI.UIButtonEffects;

/// <summary>Shrinks or swells its object while the button is held.</summary>
public class UIButtonScaleEffect : UIButtonEffect
{
    [Saved] private Vector3 _downScale = Vector3.One;
    [Saved] private bool _useScaleByFactor;
    [Saved] private float _scaleByFactor = 1f;

    private Vector3 _initialScale = Vector3.One;

    public override void OnButtonDown() => Target.LocalScale = _downScale;

    public override void OnButtonUp() => Target.LocalScale = _initialScale;

    public override void OnButtonFire() => OnButtonUp();

    public override void OnButtonCancel() => OnButtonUp();

    public void ResetSize() => OnButtonUp();

    protected Transform Target => SceneObjectToEffect!.Transform;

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
