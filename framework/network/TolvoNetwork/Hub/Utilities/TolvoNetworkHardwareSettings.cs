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

    /// <summary>The screen's shape, as the hub's template folders are named.</summary>
    public enum ePlayerAspect
    {
        /// <summary>Not known.</summary>
        None,
        /// <summary>Landscape, less wide than about 16 by 9.</summary>
        _4x3,
        /// <summary>Landscape, 2 by 1 or wider.</summary>
        _2x1,
        /// <summary>Landscape, from about 16 by 9 to less than 2 by 1.</summary>
        _16x9,
        /// <summary>Portrait, less tall than about 9 by 16.</summary>
        _3x4,
        /// <summary>Portrait, 1 by 2 or taller.</summary>
        _1x2,
        /// <summary>Portrait, from about 9 by 16 to less than 1 by 2.</summary>
        _9x16,
    }

    /// <summary>The screen's shape now, measured again at each read.</summary>
    public static ePlayerAspect PlayerAspect
    {
        get
        {
            SetPlayerAspect();
            return field;
        }

        private set;
    }

    /// <summary>Whether the content is taller than wide.</summary>
    public static bool IsPortrait() => ContentAspect() < 1f;

    /// <summary>Measures the screen's shape again, from the display's content aspect or else the screen.</summary>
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
