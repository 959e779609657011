using Tolvo.Cameras;
using Tolvo.Core;
using Tolvo.TouchInput;
using Tolvo.TouchInput.Components;

namespace Tolvo.UI;

/// <summary>
/// A handle dragged between two bounds, or stepped by two buttons, that yields a value between a minimum and a maximum.
/// </summary>
public class UISlider : SubjectObserver, ITouchable
{
    private float _ratio = 0.5f;
    private float _currentValue = 0.5f;

    /// <summary>The button that moves the handle towards the minimum while held.</summary>
    [Saved] public UIButton? MinButton { get; set; }

    /// <summary>Where the handle stands at the minimum.</summary>
    [Saved] public Transform? MinBound { get; set; }

    /// <summary>The value at the minimum end.</summary>
    [Saved] public float MinValue { get; set; }

    /// <summary>The button that moves the handle towards the maximum while held.</summary>
    [Saved] public UIButton? MaxButton { get; set; }

    /// <summary>Where the handle stands at the maximum.</summary>
    [Saved] public Transform? MaxBound { get; set; }

    /// <summary>The value at the maximum end.</summary>
    [Saved] public float MaxValue { get; set; } = 1f;

    /// <summary>How much of the way a second of holding the min or max button moves the handle.</summary>
    [Saved] public float ValueVelocity { get; set; } = 0.4f;

    /// <summary>The handle that moves.</summary>
    [Saved] public Transform? Slider { get; set; }

    /// <summary>Where the slider stands among the things that touches reach.</summary>
    [Saved] public TouchPriority TouchPriority { get; set; } = TouchPriority.Interface6;

    /// <summary>Whether the slider keeps its touches from what lies behind it.</summary>
    [Saved] public bool SwallowsTouches { get; set; } = true;

    /// <summary>Turns touch points into the world; the interface camera when unset.</summary>
    [Saved] public Camera? Camera { get; set; }

    /// <summary>The share of the way, from 0 to 1, that the handle starts at.</summary>
    [Saved] public float InitialRatio { get; set; } = 0.5f;

    /// <summary>Whether the handle moves across rather than up and down.</summary>
    [Saved] public bool IsHorizontal { get; set; } = true;

    /// <summary>Whether the slider hears more than one finger.</summary>
    [Saved] public bool UseMultiTouches { get; set; } = true;

    /// <summary>The slider's hold on touches, taken on creation.</summary>
    public TouchableComponent? TouchableComponent { get; private set; }

    /// <summary>The minimum bound's place in the slider's own space.</summary>
    public Vector3 MinLocalPosition { get; private set; }

    /// <summary>The maximum bound's place in the slider's own space.</summary>
    public Vector3 MaxLocalPosition { get; private set; }

    /// <summary>The distance between the two bounds along the slider's axis.</summary>
    public float DistanceBetweenMinMax { get; private set; }

    /// <summary>The handle's share of the way, from 0 to 1; setting it moves the handle.</summary>
    public float Ratio
    {
        get => _ratio;
        set => SetRatio(value);
    }

    /// <summary>The value between the minimum and the maximum; setting it moves the handle.</summary>
    public float CurrentValue
    {
        get => _currentValue;
        set => SetRatio(MaxValue == MinValue ? 0f : (value - MinValue) / (MaxValue - MinValue));
    }

    /// <summary>Moves the handle to the finger and takes the touch.</summary>
    public virtual bool OnTouchBegan(TouchEvent touchEvent)
    {
        UpdateRatio(touchEvent);
        return true;
    }

    /// <summary>Needs nothing: the handle stays where the finger left it.</summary>
    public virtual void OnTouchEnded(TouchEvent touchEvent)
    {
    }

    /// <summary>Moves the handle with the finger.</summary>
    public virtual void OnTouchMoved(TouchEvent touchEvent) => UpdateRatio(touchEvent);

    /// <summary>Clamps the ratio, moves the handle to its place between the bounds and tells observers the value.</summary>
    public virtual void SetRatio(float ratio)
    {
        _ratio = Maths.Clamp01(ratio);
        _currentValue = MinValue + _ratio * (MaxValue - MinValue);
        if (Slider.Exists())
        {
            var local = Transform.InverseTransformPoint(Slider.Position);
            var target = IsHorizontal
                ? new Vector3(float.Lerp(MinLocalPosition.X, MaxLocalPosition.X, _ratio), 0f, local.Z)
                : new Vector3(0f, float.Lerp(MinLocalPosition.Y, MaxLocalPosition.Y, _ratio), local.Z);
            Slider.Position = Transform.TransformPoint(target);
        }

        NotifyObservers(_currentValue);
    }

    /// <summary>The touch's place between the bounds; with both bounds at one place, the touch decides only which end.</summary>
    public virtual void UpdateRatio(TouchEvent touchEvent)
    {
        if ((Camera ?? CameraManager.Instance.GUICamera) is not { } camera)
        {
            return;
        }

        var local = Transform.InverseTransformPoint(camera.ScreenToWorldPoint(new Vector3(touchEvent.Position, 0f)));
        var (along, start) = IsHorizontal ? (local.X, MinLocalPosition.X) : (local.Y, MinLocalPosition.Y);
        SetRatio(DistanceBetweenMinMax > 0f ? (along - start) / DistanceBetweenMinMax : along >= start ? 1f : 0f);
    }

    /// <summary>Takes its hold on touches, hears the buttons, measures the bounds, puts the handle at its first share.</summary>
    protected override void OnCreate()
    {
        base.OnCreate();
        TouchableComponent = new TouchableComponent(this, SwallowsTouches);
        TouchableComponent.RegisterTouchComponent(TouchPriority);
        TouchableComponent.TouchHandler!.HandleMultipleTouch = UseMultiTouches;
        Camera ??= CameraManager.Instance.GUICamera;
        if (MinButton.Exists() && MaxButton.Exists())
        {
            MinButton.ButtonDownResponse += StepDown;
            MaxButton.ButtonDownResponse += StepUp;
            SubjectsList.AddRange([MinButton, MaxButton]);
        }

        MinLocalPosition = MinBound.Exists() ? Transform.InverseTransformPoint(MinBound.Position) : Vector3.Zero;
        MaxLocalPosition = MaxBound.Exists() ? Transform.InverseTransformPoint(MaxBound.Position) : Vector3.Zero;
        DistanceBetweenMinMax = MathF.Abs(IsHorizontal
            ? MaxLocalPosition.X - MinLocalPosition.X
            : MaxLocalPosition.Y - MinLocalPosition.Y);
        SetRatio(InitialRatio);
    }

    /// <summary>Lets go of its hold on touches.</summary>
    protected override void OnDestroy()
    {
        base.OnDestroy();
        TouchableComponent?.Dispose();
        TouchableComponent = null;
    }

    private void StepDown() => SetRatio(Ratio - ValueVelocity * Time.Delta);

    private void StepUp() => SetRatio(Ratio + ValueVelocity * Time.Delta);
}
