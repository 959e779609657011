namespace Tolvo.Engine;

/// <summary>The curves behind <see cref="Ease"/>.</summary>
public static class Easing
{
    private const float Overshoot = 1.70158f;

    /// <summary>The share of the way covered after a share of the time; exactly 0 and 1 at the ends.</summary>
    public static float Apply(this Ease ease, float ratio)
    {
        if (ratio is <= 0f or >= 1f || ease == Ease.Linear)
        {
            return Maths.Clamp01(ratio);
        }

        ease = ease == Ease.Default ? Ease.OutQuad : ease;
        var form = (ease - Ease.InQuad) % 3;
        var family = ease - form;
        return form switch
        {
            0 => In(family, ratio),
            1 => 1f - In(family, 1f - ratio),
            _ => ratio < 0.5f ? In(family, ratio * 2f) / 2f : 1f - In(family, 2f - ratio * 2f) / 2f,
        };
    }

    private static float In(Ease family, float t) => family switch
    {
        Ease.InQuad => t * t,
        Ease.InCubic => t * t * t,
        Ease.InSine => 1f - MathF.Cos(t * MathF.PI / 2f),
        Ease.InExpo => MathF.Pow(2f, 10f * (t - 1f)),
        Ease.InCirc => 1f - MathF.Sqrt(1f - t * t),
        Ease.InBack => t * t * ((Overshoot + 1f) * t - Overshoot),
        Ease.InBounce => Height(2.75f * (1f - t)),
        _ => MathF.Pow(2f, 10f * (t - 1f)) * MathF.Cos((1f - t) * MathF.Tau / 0.3f),
    };

    /// <summary>A ball that falls for one unit of time, then bounces three times, each a quarter as high as the last.</summary>
    private static float Height(float time)
    {
        var (peakTime, peak) = time switch
        {
            < 1f => (0f, 1f),
            < 2f => (1.5f, 1f / 4f),
            < 2.5f => (2.25f, 1f / 16f),
            _ => (2.625f, 1f / 64f),
        };
        return peak - (time - peakTime) * (time - peakTime);
    }
}
