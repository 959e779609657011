using Tolvo.Cameras;

namespace SundrelQuest;

/// <summary>Picks, from entries keyed by an aspect ratio, the one for the current screen.</summary>
public static class AspectRatioChoice
{
    public const int ASPECT_RATIO_DECIMAL_PRECISION = 1000;

    /// <summary>The tablets' 4:3 and the phones' 3:2, which every list holds.</summary>
    public static readonly Vector2Int IPAD_ASPECT = new(4, 3);

    public static readonly Vector2Int IPHONE4_ASPECT = new(3, 2);

    /// <summary>The main camera's width over height, cut to three decimals.</summary>
    public static float ScreenAspect() =>
        Cut(CameraManager.IsInstanceNull ? 0f : CameraManager.Instance.MainCamera?.Aspect ?? 0f);

    /// <summary>The entry of the greatest ratio not above the screen's, else the narrowest; the earlier wins a tie.</summary>
    public static T? Choose<T>(IReadOnlyList<T> entries, Func<T, Vector2Int> ratioOf, float screenAspect) where T : class
    {
        T? best = null;
        T? narrowest = null;
        var (bestValue, narrowestValue) = (float.MinValue, float.MaxValue);
        foreach (var entry in entries)
        {
            var ratio = ratioOf(entry);
            var value = Cut((float)ratio.X / ratio.Y);
            if (value <= screenAspect && value > bestValue)
            {
                (best, bestValue) = (entry, value);
            }

            if (value < narrowestValue)
            {
                (narrowest, narrowestValue) = (entry, value);
            }
        }

        return best ?? narrowest;
    }

    /// <summary>Adds an empty entry for each of 4:3 and 3:2 that the list lacks.</summary>
    public static void AddDefaults<T>(List<T> entries, Func<T, Vector2Int> ratioOf, Func<Vector2Int, T> make)
    {
        foreach (var ratio in (Vector2Int[])[IPAD_ASPECT, IPHONE4_ASPECT])
        {
            if (!entries.Exists(entry => ratioOf(entry) == ratio))
            {
                entries.Add(make(ratio));
            }
        }
    }

    private static float Cut(float aspect) => MathF.Floor(aspect * ASPECT_RATIO_DECIMAL_PRECISION) / ASPECT_RATIO_DECIMAL_PRECISION;
}
