using Tolvo.Core;
using Tolvo.Hardware;

namespace Tolvo.TolvoNetwork.Hub.Utilities;

/// <summary>The screen's shape, as the hub picks its templates by it and the network's telemetry names it.</summary>
public static class TolvoNetworkHardwareSettings
{
    private static readonly (float Ratio, string Label)[] s_aspectRatios =
    [
        (2.11f, "19:9"), (2f, "2:1"), (1.77f, "16:9"), (1.72f, "160:93"), (1.6f, "16:10"), (1.33f, "4:3"), (0.56f, "75:133"),
    ];

    public enum ePlayerAspect
    {
        None,
        _4x3,
        _2x1,
        _16x9,
        _3x4,
        _1x2,
        _9x16,
    }

    public static ePlayerAspect PlayerAspect
    {
        get
        {
            SetPlayerAspect();
            return field;
        }

        private set;
    }

    public static bool IsPortrait() => ContentAspect() < 1f;

    public static void SetPlayerAspect()
    {
        var aspect = ContentAspect();
        PlayerAspect = aspect < 1f
            ? (1f / aspect) switch { >= 2f => ePlayerAspect._1x2, >= 1.77f => ePlayerAspect._9x16, _ => ePlayerAspect._3x4 }
            : aspect switch { >= 2f => ePlayerAspect._2x1, >= 1.77f => ePlayerAspect._16x9, _ => ePlayerAspect._4x3 };
    }

    /// <summary>The long side over the short one, cut to two decimals, and its label: "16:9" for 1920 by 1080.</summary>
    public static string GetAspectRatio()
    {
        var ratio = IsPortrait() ? (float)Screen.Height / Screen.Width : (float)Screen.Width / Screen.Height;
        var cut = MathExtensions.TruncateTwoDecimalsNoRounding(ratio);
        return s_aspectRatios.FirstOrDefault(entry => entry.Ratio == cut).Label ?? "Others";
    }

    private static float ContentAspect() => CoreServices.Get<IHardwareService>() is { } hardware && hardware.TryGetDevice<IDisplay>(out var display)
        ? display.ContentAspectRatio
        : (float)Screen.Width / Screen.Height;
}
