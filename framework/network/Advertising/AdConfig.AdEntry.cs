using System.Collections;
using System.Globalization;
using Tolvo.Core;
using Tolvo.Saving;

namespace Tolvo.Advertising;

public static partial class AdConfig
{
    /// <summary>
    /// One placement slot of a service: where it shows, what, how often and with which reward. It is copied whole
    /// wherever it goes, and two entries are the same when every field is.
    /// </summary>
    public record struct AdEntry
    {
        private const string Tag = nameof(AdEntry);

        /// <summary>An entry with every field at its default, as a document that names nothing would give.</summary>
        public AdEntry()
        {
        }

        /// <summary>An entry with every field at its default.</summary>
        public static AdEntry Empty => new();

        /// <summary>A sample "Locations" value, as a document would hold it.</summary>
        public static ArrayList JsonData => [new Hashtable
        {
            ["Enabled"] = Empty.Enabled,
            ["Id"] = Empty.Id,
            ["Location"] = Empty.Location,
            ["PaidFrequency"] = Empty.PaidFrequency,
            ["UnpaidFrequency"] = Empty.UnpaidFrequency,
        }];

        /// <summary>The prefix a show request must name for this entry to stay in; empty matches any prefix.</summary>
        public string? LocationPrefix { get; set; } = "";
        /// <summary>The location of the game where the entry may show, such as "Default".</summary>
        public string? Location { get; set; } = "Default";
        /// <summary>The service's own id of the placement to load and play.</summary>
        public string? Id { get; set; } = "";
        /// <summary>The name of the entry's <see cref="AdType"/>; a name that is no member counts as none.</summary>
        public string? Type { get; set; } = nameof(AdType.Video);
        /// <summary>The screen orientation the document names for the placement, as a number; nothing acts on it.</summary>
        public int Orientation { get; set; }
        /// <summary>Seconds before a popup's close button appears; 0 shows it at once.</summary>
        public int CloseButtonTimer { get; set; }
        /// <summary>The rank of the entry among those of its location; lower ranks are tried first.</summary>
        public int Priority { get; set; }
        /// <summary>The document's flag for a grown-up's gate before the placement; nothing acts on it.</summary>
        public bool UseAgeGate { get; set; }
        /// <summary>The document's flag for a grown-up's gate before a rewarded placement; nothing acts on it.</summary>
        public bool ShowRewardGate { get; set; } = true;
        /// <summary>Whether a grown-up's gate stands before a tap that leaves the app.</summary>
        public bool ShowExitGate { get; set; } = true;
        /// <summary>Whether the placement offers a close button.</summary>
        public bool ShowCloseButton { get; set; } = true;
        /// <summary>The document's flag for a placement that closes by itself; nothing acts on it.</summary>
        public bool CloseAutomatically { get; set; } = true;
        /// <summary>The document's flag for a bumper page before the placement; nothing acts on it.</summary>
        public bool UseBumperPage { get; set; }
        /// <summary>The document's number for where the entry's location is configured, 1 by default; nothing acts on it.</summary>
        public int ConfigLocation { get; set; } = 1;
        /// <summary>The document's flag for small taps on the placement; nothing acts on it.</summary>
        public bool CanSmallClick { get; set; } = true;
        /// <summary>Whether the entry may still show while the grown-up's promotions switch is off.</summary>
        public bool IsWhiteListed { get; set; }
        /// <summary>Shows happen on every this many attempts at the location; 0 never shows.</summary>
        public int PaidFrequency { get; set; }
        /// <summary>The frequency for players who have not paid; the rules ask only <see cref="PaidFrequency"/>.</summary>
        public int UnpaidFrequency { get; set; }
        /// <summary>Seconds that must pass after this entry's location showed before it shows again.</summary>
        public int SecondsBetweenInterstitials { get; set; }
        /// <summary>Whether the entry takes part at all; a disabled entry is never preloaded or shown.</summary>
        public bool Enabled { get; set; }
        /// <summary>The name the telemetry and the gate give the place a show started from.</summary>
        public string? EntryPoint { get; set; } = "Default";
        /// <summary>Save keys and the values they must hold for the entry to show; empty or null requires nothing.</summary>
        public Hashtable? RequiredKeys { get; set; } = [];
        /// <summary>How much of the currency a rewarded placement gives.</summary>
        public int CurrencyValue { get; set; }
        /// <summary>The name of the <see cref="eCurrencyType"/> a rewarded placement gives.</summary>
        public string? CurrencyType { get; set; } = nameof(eCurrencyType.None);
        /// <summary>Rewarded placements allowed in a day's window; 0 sets no cap.</summary>
        public int MaxAdsPerDay { get; set; }

        /// <summary>An entry read from one object of a document; keys it lacks keep their defaults.</summary>
        public static AdEntry FromHashtable(object? table)
        {
            if (table is not Hashtable values)
            {
                Detolvo.LogWarning(Tag, "Hashtable expected for parameter 'table'. Different type was received.");
                return Empty;
            }

            var entry = Empty;
            ReadInt(values, "Orientation", value => entry.Orientation = value);
            ReadInt(values, "CloseButtonTimer", value => entry.CloseButtonTimer = value);
            if (values["Priority"] is not string { Length: 0 })
            {
                ReadInt(values, "Priority", value => entry.Priority = value);
            }

            ReadInt(values, "ConfigLocation", value => entry.ConfigLocation = value);
            ReadInt(values, "PaidFrequency", value => entry.PaidFrequency = value);
            ReadInt(values, "UnpaidFrequency", value => entry.UnpaidFrequency = value);
            ReadInt(values, "SecondsBetweenInterstitials", value => entry.SecondsBetweenInterstitials = value);
            ReadInt(values, "CurrencyValue", value => entry.CurrencyValue = value);
            ReadInt(values, "MaxAdsPerDay", value => entry.MaxAdsPerDay = value);
            ReadFlag(values, "ShowRewardGate", value => entry.ShowRewardGate = value);
            ReadFlag(values, "ShowCloseButton", value => entry.ShowCloseButton = value);
            ReadFlag(values, "CloseAutomatically", value => entry.CloseAutomatically = value);
            ReadFlag(values, "UseBumperPage", value => entry.UseBumperPage = value);
            ReadFlag(values, "CanSmallClick", value => entry.CanSmallClick = value);
            ReadFlag(values, "IsWhiteListed", value => entry.IsWhiteListed = value);
            ReadFlag(values, "Enabled", value => entry.Enabled = value);
            ReadText(values, "Id", value => entry.Id = value);
            ReadText(values, "Type", value => entry.Type = value);
            ReadText(values, "LocationPrefix", value => entry.LocationPrefix = value);
            ReadText(values, "Location", value => entry.Location = value);
            ReadText(values, "CurrencyType", value => entry.CurrencyType = value);
            if (values.ContainsKey("RequiredKeys"))
            {
                entry.RequiredKeys = values["RequiredKeys"] as Hashtable;
            }

            return entry;
        }

        /// <summary>Whether the save store holds every value that the entry requires; an entry that requires none passes.</summary>
        public readonly bool CheckRequiredKeys()
        {
            if (RequiredKeys is not { Count: > 0 } required)
            {
                return true;
            }

            var saves = SaveManager.Instance;
            foreach (DictionaryEntry pair in required)
            {
                if (pair.Key is not string key || !saves.ContainsKey(key) || !Holds(saves, key, pair.Value))
                {
                    return false;
                }
            }

            return true;
        }

        /// <summary>Every field counts, the required keys by what they hold.</summary>
        public readonly bool Equals(AdEntry other) => ToList().SequenceEqual(other.ToList(), FieldComparer.Instance);

        /// <summary>Hashes the fields that tell entries apart most often; equal entries share it.</summary>
        public override readonly int GetHashCode() => HashCode.Combine(Location, Id, Type, Priority, LocationPrefix);

        /// <summary>The entry's document form.</summary>
        public readonly Hashtable ToHashtable()
        {
            var table = new Hashtable();
            foreach (var (key, value) in ToList())
            {
                table[key] = value;
            }

            return table;
        }

        /// <summary>The entry's document form, in the order a console lists it.</summary>
        public readonly List<KeyValuePair<string, object?>> ToList() =>
        [
            new("Enabled", Enabled), new("LocationPrefix", LocationPrefix), new("Location", Location), new("Id", Id),
            new("Orientation", Orientation), new("CloseButtonTimer", CloseButtonTimer), new("Type", Type),
            new("IsWhiteListed", IsWhiteListed), new("UnpaidFrequency", UnpaidFrequency), new("PaidFrequency", PaidFrequency),
            new("SecondsBetweenInterstitials", SecondsBetweenInterstitials), new("ShowCloseButton", ShowCloseButton),
            new("CloseAutomatically", CloseAutomatically), new("UseBumperPage", UseBumperPage),
            new("ConfigLocation", ConfigLocation), new("CanSmallClick", CanSmallClick), new("Priority", Priority),
            new("RequiredKeys", RequiredKeys), new("EntryPoint", EntryPoint), new("CurrencyValue", CurrencyValue),
            new("CurrencyType", CurrencyType), new("MaxAdsPerDay", MaxAdsPerDay), new("ShowRewardGate", ShowRewardGate),
        ];

        /// <summary>A required value passes when the save store holds it: a text as text, a flag as a flag, else a number.</summary>
        private static bool Holds(SaveManager saves, string key, object? value)
        {
            var text = Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";
            if (value is string { Length: > 0 } expected)
            {
                return saves.Load(key, (string?)null) == expected;
            }

            if (value is bool flag)
            {
                return saves.Load(key, !flag) == flag;
            }

            if (int.TryParse(text, NumberStyles.Any, CultureInfo.InvariantCulture, out var whole))
            {
                return saves.Load(key, int.MinValue) == whole;
            }

            return float.TryParse(text, NumberStyles.Any, CultureInfo.InvariantCulture, out var number)
                && saves.Load(key, float.MinValue) == number;
        }

        /// <summary>A number rounds to the nearest whole, halves to even; a text is parsed.</summary>
        private static void ReadInt(Hashtable values, string key, Action<int> set)
        {
            if (!values.ContainsKey(key))
            {
                return;
            }

            int? read = values[key] switch
            {
                double number => (int)Math.Round(number, MidpointRounding.ToEven),
                int whole => whole,
                long whole => (int)whole,
                string text when int.TryParse(text, NumberStyles.Any, CultureInfo.InvariantCulture, out var parsed) => parsed,
                _ => null,
            };
            if (read is { } value)
            {
                set(value);
            }
        }

        private static void ReadFlag(Hashtable values, string key, Action<bool> set)
        {
            if (values[key] is bool flag)
            {
                set(flag);
            }
        }

        private static void ReadText(Hashtable values, string key, Action<string?> set)
        {
            if (values.ContainsKey(key))
            {
                set(values[key] as string);
            }
        }

        /// <summary>Compares two fields of the document form, tables by their pairs.</summary>
        private sealed class FieldComparer : IEqualityComparer<KeyValuePair<string, object?>>
        {
            public static readonly FieldComparer Instance = new();

            public bool Equals(KeyValuePair<string, object?> x, KeyValuePair<string, object?> y) =>
                (x.Value, y.Value) switch
                {
                    (Hashtable a, Hashtable b) =>
                        a.Count == b.Count && a.Keys.Cast<object>().All(key => b.ContainsKey(key) && Equals(a[key], b[key])),
                    var (a, b) => Equals(a, b),
                };

            public int GetHashCode(KeyValuePair<string, object?> pair) => pair.Key.GetHashCode();
        }
    }
}
