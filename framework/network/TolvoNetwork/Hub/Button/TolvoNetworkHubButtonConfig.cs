using System.Collections;
using System.Globalization;
using Tolvo.Core;

namespace Tolvo.TolvoNetwork.Hub.Button;

/// <summary>The records of the button's document.</summary>
public static class TolvoNetworkHubButtonConfig
{
    public const string AppCycleTimeInSecondsKey = "AppCycleTimeInSecs";
    public const string CycleStartDelayInSecondsKey = "CycleStartDelayInSecs";
    public const string EnabledForFreeUserKey = "EnabledForFreeUser";
    public const string EnabledForPaidUserKey = "EnabledForPaidUser";
    public const string ButtonOffsetPercentageKey = "ButtonOffsetPercentage";

    /// <summary>How the button behaves at one place of the game: whether it shows, where, and how its icons turn.</summary>
    public readonly record struct LocationEntry
    {
        private static readonly List<string> s_defaultButtonTypes = ["Complex"];

        public LocationEntry()
        {
        }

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

        public List<(string Key, object Value)> ToList() =>
        [
            (AppCycleTimeInSecondsKey, AppCycleTimeInSecs), (CycleStartDelayInSecondsKey, CycleStartDelayInSecs),
            (EnabledForFreeUserKey, EnabledForFreeUser), (EnabledForPaidUserKey, EnabledForPaidUser),
        ];

        private static int Seconds(Hashtable table, string key, int fallback) =>
            table.TryGetValue<int>(key, out var value, CultureInfo.InvariantCulture) ? value : fallback;
    }
}
