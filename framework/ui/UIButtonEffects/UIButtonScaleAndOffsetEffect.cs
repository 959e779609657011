using Tolvo.Core;

namespace Tolvo.UI.UIButtonEffects;

/// <summary>Scales its object and shifts it by an offset while the button is held.</summary>
public class UIButtonScaleAndOffsetEffect : UIButtonScaleEffect
{
    [Saved] private Vector3 _offset;
    [Saved] private SetupTiming _setupTiming = SetupTiming.AtCreation;

    private Vector3 _initialPosition;

    /// <summary>Shifts the target by the offset and gives it the pressed scale.</summary>
    public override void OnButtonDown()
    {
        Target.LocalPosition = _initialPosition + _offset;
        base.OnButtonDown();
    }

    /// <summary>Gives the target back its resting place and scale.</summary>
    public override void OnButtonUp()
    {
        Target.LocalPosition = _initialPosition;
        base.OnButtonUp();
    }

    /// <summary>Gives the target back its resting place and scale.</summary>
    public override void OnButtonFire() => OnButtonUp();

    /// <summary>Gives the target back its resting place and scale.</summary>
    public override void OnButtonCancel() => OnButtonUp();

    /// <summary>Takes the target's resting place now, when set to do so at creation.</summary>
    protected override void OnCreate()
    {
        base.OnCreate();
        if (_setupTiming == SetupTiming.AtCreation)
        {
            _initialPosition = Target.LocalPosition;
        }
    }

    /// <summary>Takes the target's resting place now, or a frame later, when set to do so then.</summary>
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
