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

    [Saved] public UIButton? MinButton { get; set; }

    [Saved] public Transform? MinBound { get; set; }

    [Saved] public float MinValue { get; set; }

    [Saved] public UIButton? MaxButton { get; set; }

    [Saved] public Transform? MaxBound { get; set; }

    [Saved] public float MaxValue { get; set; } = 1f;

    /// <summary>How much of the way a second of holding the min or max button moves the handle.</summary>
    [Saved] public float ValueVelocity { get; set; } = 0.4f;

    /// <summary>The handle that moves.</summary>
    [Saved] public Transform? Slider { get; set; }

    [Saved] public TouchPriority TouchPriority { get; set; } = TouchPriority.Interface6;

    [Saved] public bool SwallowsTouches { get; set; } = true;

    /// <summary>Turns touch points into the world; the interface camera when unset.</summary>
    [Saved] public Camera? Camera { get; set; }

    [Saved] public float InitialRatio { get; set; } = 0.5f;

    [Saved] public bool IsHorizontal { get; set; } = true;

    [Saved] public bool UseMultiTouches { get; set; } = true;

    public TouchableComponent? TouchableComponent { get; private set; }

    public Vector3 MinLocalPosition { get; private set; }

    public Vector3 MaxLocalPosition { get; private set; }

    public float DistanceBetweenMinMax { get; private set; }

    public float Ratio
    {
        get => _ratio;
        set => SetRatio(value);
    }

    public float CurrentValue
    {
        get => _currentValue;
        set => SetRatio(MaxValue == MinValue ? 0f : (value - MinValue) / (MaxValue - MinValue));
    }

    public virtual bool OnTouchBegan(TouchEvent touchEvent)
    {
        UpdateRatio(touchEvent);
        return true;
    }

    public virtual void OnTouchEnded(TouchEvent touchEvent)
    {
    }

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

    protected override void OnDestroy()
    {
        base.OnDestroy();
        TouchableComponent?.Dispose();
        TouchableComponent = null;
    }

    private void StepDown() => SetRatio(Ratio - ValueVelocity * Time.Delta);

    private void StepUp() => SetRatio(Ratio + ValueVelocity * Time.Delta);
}
