using Tolvo.Core;

namespace Tolvo.UI.UIButtonEffects;

/// <summary>Scales its object and shifts it by an offset while the button is held.</summary>
public class UIButtonScaleAndOffsetEffect : UIButtonScaleEffect
{
    [Saved] private Vector3 _offset;
    [Saved] private SetupTiming _setupTiming = SetupTiming.AtCreation;

    private Vector3 _initialPosition;

    public override void OnButtonDown()
    {
        Target.LocalPosition = _initialPosition + _offset;
        base.OnButtonDown();
    }

    public override void OnButtonUp()
    {
        Target.LocalPosition = _initialPosition;
        base.OnButtonUp();
    }

    public override void OnButtonFire() => OnButtonUp();

    public override void OnButtonCancel() => OnButtonUp();

    protected override void OnCreate()
    {
        base.OnCreate();
        if (_setupTiming == SetupTiming.AtCreation)
        {
            _initialPosition = Target.LocalPosition;
        }
    }

    protected override void OnFirstFrame()
    {
        if (_setupTiming == SetupTiming.AtStart)
        {
            _initialPosition = Target.LocalPosition;
        }
        else if (_setupTiming == SetupTiming.AfterStart)
        {
            DelayCall.ByOneFrame(() =>
            {
                if (SceneObjectToEffect.Exists())
                {
                    _initialPosition = Target.LocalPosition;
                }
            });
        }
    }
}
