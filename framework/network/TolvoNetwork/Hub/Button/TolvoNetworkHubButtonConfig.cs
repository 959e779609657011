using System.Collections;
using System.Globalization;
using Tolvo.Core;

namespace Tolvo.TolvoNetwork.Hub.Button;

/// <summary>The records of the button's document.</summary>
public static class TolvoNetworkHubButtonConfig
{
    /// <summary>The document key of the seconds each icon stays.</summary>
    public const string AppCycleTimeInSecondsKey = "AppCycleTimeInSecs";
    /// <summary>The document key of the seconds before the first icon turns.</summary>
    public const string CycleStartDelayInSecondsKey = "CycleStartDelayInSecs";
    /// <summary>The document key of the free-user flag.</summary>
    public const string EnabledForFreeUserKey = "EnabledForFreeUser";
    /// <summary>The document key of whether the button may show at the place.</summary>
    public const string EnabledForPaidUserKey = "EnabledForPaidUser";
    /// <summary>The document key of the button's offset, as "x,y" percentages.</summary>
    public const string ButtonOffsetPercentageKey = "ButtonOffsetPercentage";

    /// <summary>How the button behaves at one place of the game: whether it shows, where, and how its icons turn.</summary>
    public readonly record struct LocationEntry
    {
        private static readonly List<string> s_defaultButtonTypes = ["Complex"];

        /// <summary>An entry with every value at its default.</summary>
        public LocationEntry()
        {
        }

        /// <summary>The entry of a place the document does not describe.</summary>
        public static LocationEntry Empty { get; } = new();

        /// <summary>Whole seconds that each icon stays.</summary>
        public int AppCycleTimeInSecs { get; init; } = 5;

        /// <summary>Whole seconds before the first icon of a showing starts to turn.</summary>
        public int CycleStartDelayInSecs { get; init; } = 10;

        /// <summary>Read, and used only as the placement's frequency.</summary>
        public bool EnabledForFreeUser { get; init; }

        /// <summary>Whether the button may show here at all.</summary>
        public bool EnabledForPaidUser { get; init; }

        /// <summary>"x,y": how many percent of its distance to its parent's origin the button moves toward it.</summary>
        public string ButtonOffsetPercentage { get; init; } = "0,0";

        /// <summary>Animation kinds, one taken at each showing.</summary>
        public List<string> ButtonTypes { get; init; } = s_defaultButtonTypes;

        /// <summary>The place's entry from one object of the document; a key it lacks keeps its default.</summary>
        public static LocationEntry FromHashtable(Hashtable table)
        {
            ArgumentNullException.ThrowIfNull(table);
            var empty = Empty;
            return new LocationEntry
            {
                AppCycleTimeInSecs = Seconds(table, AppCycleTimeInSecondsKey, empty.AppCycleTimeInSecs),
                CycleStartDelayInSecs = Seconds(table, CycleStartDelayInSecondsKey, empty.CycleStartDelayInSecs),
                EnabledForFreeUser = table[EnabledForFreeUserKey] is bool free ? free : empty.EnabledForFreeUser,
                EnabledForPaidUser = table[EnabledForPaidUserKey] is bool paid ? paid : empty.EnabledForPaidUser,
                ButtonOffsetPercentage = table[ButtonOffsetPercentageKey] as string ?? empty.ButtonOffsetPercentage,
                ButtonTypes = table["ButtonTypes"] is ArrayList types ? [.. types.OfType<string>()] : empty.ButtonTypes,
            };
        }

        /// <summary>The entry's timings and flags, by their document keys, as a console lists them.</summary>
        public List<(string Key, object Value)> ToList() =>
        [
            (AppCycleTimeInSecondsKey, AppCycleTimeInSecs), (CycleStartDelayInSecondsKey, CycleStartDelayInSecs),
            (EnabledForFreeUserKey, EnabledForFreeUser), (EnabledForPaidUserKey, EnabledForPaidUser),
        ];

        private static int Seconds(Hashtable table, string key, int fallback) =>
            table.TryGetValue<int>(key, out var value, CultureInfo.InvariantCulture) ? value : fallback;
    }
}
