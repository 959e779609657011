using System.Collections;
using Tolvo.Core;

namespace Tolvo.CrossPromo;

/// <summary>How the drawer behaves at one named place of the game: when the tray shows, closed, hidden or open.</summary>
public sealed class CrossPromoLocation
{
    /// <summary>Whether the drawer may be switched on here.</summary>
    public bool Enabled { get; init; } = true;

    /// <summary>The drawer stays off while the launch count is below this.</summary>
    public int SkipUntilSessionCount { get; init; }

    /// <summary>Whether the place's counts are of launches or of game loops.</summary>
    public FrequencyType FrequencyCountType { get; init; } = FrequencyType.LAUNCHES;

    /// <summary>Below this count the tray shows closed, with its tray button.</summary>
    public int TrayClosedUntilCount { get; init; }

    /// <summary>Below this count the tray is hidden without its tray button.</summary>
    public int TrayHiddenUntilCount { get; init; } = 2;

    /// <summary>From the closed threshold on, every this many counts the tray starts open; 0 never.</summary>
    public int TrayOpenFrequency { get; init; } = 1;

    /// <summary>The most times a run that the tray starts open here; 0 without limit.</summary>
    public int MaxCountOpen { get; init; }

    /// <summary>The most times a run that the drawer is made available here; 0 without limit.</summary>
    public int MaxCountAvailable { get; init; }

    /// <summary>Whether the tray here has a close button.</summary>
    public bool AllowTrayToClose { get; init; }

    /// <summary>The screen edge the tray slides in from here.</summary>
    public eScreenPosition TrayOrientation { get; init; } = eScreenPosition.BOTTOM;

    /// <summary>The place's flag for a store trigger; nothing acts on it.</summary>
    public bool DisableStoreTrigger { get; init; }

    /// <summary>How often the tray started open here this run; never saved.</summary>
    public int CurrentCountTrayStartedOpen { get; set; }

    /// <summary>How often the drawer was made available here this run; never saved.</summary>
    public int CurrentCountTrayWasAvailable { get; set; }

    /// <summary>The place's settings from one object of the document; a key it lacks keeps its default.</summary>
    public static CrossPromoLocation FromHashTable(Hashtable table)
    {
        ArgumentNullException.ThrowIfNull(table);
        var defaults = new CrossPromoLocation();
        return new CrossPromoLocation
        {
            Enabled = table.GetValue("Enabled", defaults.Enabled),
            SkipUntilSessionCount = table.GetValue("SkipUntilSessionCount", defaults.SkipUntilSessionCount),
            FrequencyCountType = table.GetValue("FrequencyCountType", defaults.FrequencyCountType),
            TrayClosedUntilCount = table.GetValue("TrayClosedUntilCount", defaults.TrayClosedUntilCount),
            TrayHiddenUntilCount = table.GetValue("TrayHiddenUntilCount", defaults.TrayHiddenUntilCount),
            TrayOpenFrequency = table.GetValue("TrayOpenFrequency", defaults.TrayOpenFrequency),
            MaxCountOpen = table.GetValue("MaxCountTrayOpenPerSession", defaults.MaxCountOpen),
            MaxCountAvailable = table.GetValue("MaxCountTrayAvailablePerSession", defaults.MaxCountAvailable),
            AllowTrayToClose = table.GetValue("AllowTrayToClose", defaults.AllowTrayToClose),
            TrayOrientation = table.GetValue("TrayOrientation", defaults.TrayOrientation),
            DisableStoreTrigger = table.GetValue("DisableStoreTrigger", defaults.DisableStoreTrigger),
        };
    }

    /// <summary>Whether the drawer may still be made available here this run.</summary>
    public bool TrayIsAvailable() => MaxCountAvailable == 0 || CurrentCountTrayWasAvailable < MaxCountAvailable;

    /// <summary>Whether the tray may still start open here this run.</summary>
    public bool TrayCanStartOpen() => MaxCountOpen == 0 || CurrentCountTrayStartedOpen < MaxCountOpen;
}
