/*
 * Turns taps into telemetry and tray state changes: CreateItems hooks OnItemTapped to each icon it
 * makes, while the two button handlers log the player as the reason, then call ChangeState.
 */
using System.Globalization;
using Tolvo.AgeGates;

namespace Tolvo.CrossPromo;

/// <summary>What the tray's buttons and its icons do when tapped.</summary>
public sealed partial class CrossPromoController
{
    /// <summary>Notes the tapped icon and its place in the strip, counted from 1.</summary>
    private void OnItemTapped(string acronym)
    {
        if (acronym.Length > 0)
        {
            _tappedApps.Add(acronym);
        }

        // Icons destroyed for want of a picture keep a null entry in _items and still count: if
        // the first was, the second reports 2.
        var position = (_items.IndexOf(acronym) + 1).ToString(CultureInfo.InvariantCulture);
        DrawerUserActivity.AddTelemetry(DrawerUserActivity.APP_POSITION, position);
        DrawerUserActivity.AddDrawerAppTappedPosition(position);
        AgeGateTelemetry.AddProperty("parent_position_number", position);
    }

    private void OnTrayButtonFired()
    {
        if (!IsOpen(CurrentState))
        {
            LogDisplay(eTelemetryOpenReason.player);
            ChangeState(eState.SHOW);
        }
        else if (CurrentLocation is { AllowTrayToClose: true })
        {
            LogClose(eTelemetryCloseReason.player);
            ChangeState(eState.HIDE_WITH_TRAY_BUTTON);
        }
    }

    /// <summary>
    /// Unlike the tray button, this closes without consulting AllowTrayToClose or the current
    /// state.
    /// </summary>
    private void OnHideButtonFired()
    {
        LogClose(eTelemetryCloseReason.player);
        ChangeState(eState.HIDE_WITH_TRAY_BUTTON);
    }
}
