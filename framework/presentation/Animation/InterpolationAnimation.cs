namespace Tolvo.Animation;

/// <summary>Moves, turns and scales an object towards targets over a time with an ease curve.</summary>
public class InterpolationAnimation : Component
{
    [Saved] public bool CanPause { get; set; } = true;

    public bool IsPaused { get; private set; }

    /// <summary>How far a value has come from start to end, eased and kept within 0..1.</summary>
    public static float GetInterpolationRatio(float startValue, float endValue, float currentValue, InterpolationEaseInOutType type)
    {
        var r = Maths.Clamp01((currentValue - startValue) / (MathF.Max(endValue, startValue) - startValue));
        return Maths.Clamp01(type switch
        {
            InterpolationEaseInOutType.Quad => 0.5f - 0.5f * MathF.Cos(MathF.PI * r),
            InterpolationEaseInOutType.Expo => r * r,
            InterpolationEaseInOutType.Cubique => r * r * r,
            InterpolationEaseInOutType.QuadEaseOut => 2f * r - r * r,
            _ => r,
        });
    }

    /// <summary>Pausing takes effect only when the animation can pause; resuming always does.</summary>
    public void Pause(bool paused)
    {
        if (!paused || CanPause)
        {
            IsPaused = paused;
        }
    }
}
