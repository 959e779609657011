using System.Collections;
using Tolvo.Configurations;
using Tolvo.Core;
using Tolvo.Telemetry;

namespace Tolvo.AgeGates.Configurations;

/// <summary>The gates' remote tuning: the kind asked, per firing place too, the ages allowed and the exit gate's pictures.</summary>
public class AgeGateConfiguration : FilterableConfiguration
{
    private readonly Dictionary<string, AgeGateChallengeType> _overridenChallengeLocations = [];

    /// <summary>The name the gates' remote configuration is stored and fetched under.</summary>
    public override string Key => "AgeGate";

    /// <summary>The oldest age a question accepts.</summary>
    public int MaximumAge { get; set; } = Defaults.MaximumAge;

    /// <summary>The youngest age a question accepts.</summary>
    public int MinimumAge { get; set; } = Defaults.MinimumAge;

    /// <summary>Whether the exit gate shows the rating logo.</summary>
    public bool ShowESRBLogoInExitGate { get; set; } = Defaults.ShowExitGateEsrbLogo;

    /// <summary>Whether the gate shows its close button.</summary>
    public bool ShowCloseButton { get; set; } = Defaults.ShowCloseButton;

    /// <summary>Seconds after an age is typed before the validate button shows it is ready.</summary>
    public float AgeEnteredDelay { get; set; } = Defaults.AgeEnteredDelay;

    /// <summary>Whether a tap outside the gate closes it.</summary>
    public bool FullScreenCloseButtonEnabled { get; set; } = Defaults.FullScreenCloseButtonEnabled;

    /// <summary>The kind asked wherever no place overrides it; the default lets the caller choose.</summary>
    public AgeGateChallengeType AgeGateChallengeType { get; set; } = Defaults.DefaultAgeGateChallengeType;

    /// <summary>The names of the pictures the exit gate may print, in capitals.</summary>
    public List<string> ExitGateImages { get; set; } = [.. Defaults.ExitGateImages];

    /// <summary>The kind asked at each firing place that has its own.</summary>
    public IReadOnlyDictionary<string, AgeGateChallengeType> OverridenChallengeLocations => _overridenChallengeLocations;

    /// <summary>The kind asked at a firing place: its override, else the default kind.</summary>
    public AgeGateChallengeType GetLocationOverride(string? location) =>
        location is not null && _overridenChallengeLocations.TryGetValue(location, out var kind) ? kind : AgeGateChallengeType;

    /// <summary>Reads each setting, or its default when missing or ill-typed; the overrides change only if given.</summary>
    protected override void LoadFromJsonFile(JsonFile? json)
    {
        if (json is null || json.Values is null)
        {
            return;
        }

        MaximumAge = json.ReadInt(Keys.MaximumAge, Defaults.MaximumAge);
        MinimumAge = json.ReadInt(Keys.MinimumAge, Defaults.MinimumAge);
        ShowCloseButton = json.ReadBool(Keys.ShowCloseButton, Defaults.ShowCloseButton);
        AgeEnteredDelay = json.GetObjectValue(Keys.AgeEnteredDelay) is double delay ? (float)delay : Defaults.AgeEnteredDelay;
        FullScreenCloseButtonEnabled = json.ReadBool(Keys.FullScreenCloseButtonEnabled, Defaults.FullScreenCloseButtonEnabled);
        AgeGateChallengeType = ReadKind(json.GetObjectValue(Keys.DefaultAgeGateChallengeType));
        ShowESRBLogoInExitGate = json.ReadBool(Keys.ShowExitGateEsrbLogo, Defaults.ShowExitGateEsrbLogo);
        ExitGateImages = json.GetObjectValue(Keys.ExitGateImages) is ArrayList images
            ? [.. images.Cast<object?>().Select(image => image?.ToString() ?? "")]
            : [.. Defaults.ExitGateImages];
        if (json.GetObjectValue(Keys.AgeGateOverrides) is Hashtable overrides)
        {
            _overridenChallengeLocations.Clear();
            foreach (DictionaryEntry entry in overrides)
            {
                _overridenChallengeLocations[entry.Key.ToString() ?? ""] = AgeGate.GetChallengeType(entry.Value as string);
            }
        }
    }

    /// <summary>A member's name or its position; the name then goes through the gate's table of question names.</summary>
    private static AgeGateChallengeType ReadKind(object? value)
    {
        var names = Enum.GetNames<AgeGateChallengeType>();
        var name = value switch
        {
            string text when names.Contains(text) => text,
            double number when number >= 0 && number < names.Length && number == Math.Floor(number) => names[(int)number],
            _ => null,
        };
        return AgeGate.GetChallengeType(name);
    }

    /// <summary>The members of the configuration file.</summary>
    public static class Keys
    {
        /// <summary>The member holding the oldest age accepted.</summary>
        public const string MaximumAge = "MaximumAge";
        /// <summary>The member holding the youngest age accepted.</summary>
        public const string MinimumAge = "MinimumAge";
        /// <summary>The member telling whether the close button shows.</summary>
        public const string ShowCloseButton = "ShowCloseButton";
        /// <summary>The member holding the seconds before the validate button shows it is ready.</summary>
        public const string AgeEnteredDelay = "AgeEnteredDelay";
        /// <summary>The member telling whether the exit gate shows the rating logo.</summary>
        public const string ShowExitGateEsrbLogo = "ShowESRBLogoInExitGate";
        /// <summary>The member listing the exit gate's pictures.</summary>
        public const string ExitGateImages = "ExitGateImages";
        /// <summary>The member telling whether a tap outside closes the gate.</summary>
        public const string FullScreenCloseButtonEnabled = "FullScreenCloseButtonEnabled";
        /// <summary>The member naming the kind asked, by name or position.</summary>
        public const string DefaultAgeGateChallengeType = "DefaultAgeGateChallengeType";
        /// <summary>The member mapping firing places to the kind asked there.</summary>
        public const string AgeGateOverrides = "AgeGateOverrides";
    }

    /// <summary>The values used where the file says nothing.</summary>
    public static class Defaults
    {
        /// <summary>The oldest age accepted: 114.</summary>
        public const int MaximumAge = Challenges.AgeGateChallenge.DefaultMaxAge;
        /// <summary>The youngest age accepted: 0.</summary>
        public const int MinimumAge = Challenges.AgeGateChallenge.DefaultMinAge;
        /// <summary>The close button shows.</summary>
        public const bool ShowCloseButton = true;
        /// <summary>The exit gate shows the rating logo.</summary>
        public const bool ShowExitGateEsrbLogo = true;
        /// <summary>The validate button is ready at once.</summary>
        public const float AgeEnteredDelay = 0f;
        /// <summary>A tap outside closes the gate.</summary>
        public const bool FullScreenCloseButtonEnabled = true;
        /// <summary>The caller chooses the kind asked.</summary>
        public const AgeGateChallengeType DefaultAgeGateChallengeType = AgeGateChallengeType.Default;

        /// <summary>All nine of the exit gate's pictures.</summary>
        public static readonly IReadOnlyList<string> ExitGateImages =
            ["APPLE", "CLOUD", "FLOWER", "HEART", "HOUSE", "LEAF", "AIRPLANE", "STAR", "SUN"];
    }
}
