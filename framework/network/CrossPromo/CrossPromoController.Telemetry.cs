/*
 * Sends one event as the tray opens and one as it closes, paired through the reason and time that
 * the opening leaves in shared fields.
 */
using System.Globalization;
using Tolvo.Telemetry;

namespace Tolvo.CrossPromo;

/// <summary>The tray's opening and closing, told to telemetry.</summary>
public sealed partial class CrossPromoController
{
    /// <summary>
    /// Overwrites the stored reason and time, so a close that follows without this call would
    /// report the previous opening's reason and a duration counted from it.
    /// </summary>
    private void LogDisplay(eTelemetryOpenReason reason)
    {
        (_openReason, _openTime) = (reason, Time.LocalNow);
        TolvoTelemetry.LogEvent("DisplayCrossPromoDrawer", new Dictionary<string, string>
        {
            ["location"] = CurrentLocationName,
            ["open_reason"] = reason.ToString(),
            ["nb_icon_displayed"] = _activeIcons.ToString(CultureInfo.InvariantCulture),
        });
    }

    /// <summary>
    /// Must run before the change to a hidden state, because Hide empties the tapped list and the
    /// tap count would then be 0.
    /// </summary>
    private void LogClose(eTelemetryCloseReason reason)
    {
        // Whole seconds, with halves going to the even neighbour: 2.5 gives 2 and 3.5 gives 4.
        var seconds = Math.Round((Time.LocalNow - _openTime).TotalSeconds, MidpointRounding.ToEven);
        TolvoTelemetry.LogEvent("CloseCrossPromoDrawer", new Dictionary<string, string>
        {
            ["location"] = CurrentLocationName,
            ["duration"] = seconds.ToString(CultureInfo.InvariantCulture),
            ["open_reason"] = _openReason.ToString(),
            ["close_reason"] = reason.ToString(),
            ["nb_icon_displayed"] = _activeIcons.ToString(CultureInfo.InvariantCulture),
            ["nb_icon_tapped"] = _tappedApps.Count.ToString(CultureInfo.InvariantCulture),
        });
    }
}
