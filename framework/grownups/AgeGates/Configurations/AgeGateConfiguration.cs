using System.Collections;
using Tolvo.Configurations;
using Tolvo.Core;
using Tolvo.Telemetry;

namespace Tolvo.AgeGates.Configurations;

/// <summary>The gates' remote tuning: the kind asked, per firing place too, the ages allowed and the exit gate's pictures.</summary>
public class AgeGateConfiguration : FilterableConfiguration
{
    private readonly Dictionary<string, AgeGateChallengeType> _overridenChallengeLocations = [];

    public override string Key => "AgeGate";

    public int MaximumAge { get; set; } = Defaults.MaximumAge;

    public int MinimumAge { get; set; } = Defaults.MinimumAge;

    public bool ShowESRBLogoInExitGate { get; set; } = Defaults.ShowExitGateEsrbLogo;

    public bool ShowCloseButton { get; set; } = Defaults.ShowCloseButton;

    /// <summary>Seconds after an age is typed before the validate button shows it is ready.</summary>
    public float AgeEnteredDelay { get; set; } = Defaults.AgeEnteredDelay;

    public bool FullScreenCloseButtonEnabled { get; set; } = Defaults.FullScreenCloseButtonEnabled;

    public AgeGateChallengeType AgeGateChallengeType { get; set; } = Defaults.DefaultAgeGateChallengeType;

    public List<string> ExitGateImages { get; set; } = [.. Defaults.ExitGateImages];

    public IReadOnlyDictionary<string, AgeGateChallengeType> OverridenChallengeLocations => _overridenChallengeLocations;

    /// <summary>The kind asked at a firing place: its override, else the default kind.</summary>
    public AgeGateChallengeType GetLocationOverride(string? location) =>
        location is not null && _overridenChallengeLocations.TryGetValue(location, out var kind) ? kind : AgeGateChallengeType;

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

    public static class Keys
    {
        public const string MaximumAge = "MaximumAge";
        public const string MinimumAge = "MinimumAge";
        public const string ShowCloseButton = "ShowCloseButton";
        public const string AgeEnteredDelay = "AgeEnteredDelay";
        public const string ShowExitGateEsrbLogo = "ShowESRBLogoInExitGate";
        public const string ExitGateImages = "ExitGateImages";
        public const string FullScreenCloseButtonEnabled = "FullScreenCloseButtonEnabled";
        public const string DefaultAgeGateChallengeType = "DefaultAgeGateChallengeType";
        public const string AgeGateOverrides = "AgeGateOverrides";
    }

    public static class Defaults
    {
        public const int MaximumAge = Challenges.AgeGateChallenge.DefaultMaxAge;
        public const int MinimumAge = Challenges.AgeGateChallenge.DefaultMinAge;
        public const bool ShowCloseButton = true;
        public const bool ShowExitGateEsrbLogo = true;
        public const float AgeEnteredDelay = 0f;
        public const bool FullScreenCloseButtonEnabled = true;
        public const AgeGateChallengeType DefaultAgeGateChallengeType = AgeGateChallengeType.Default;

        public static readonly IReadOnlyList<string> ExitGateImages =
            ["APPLE", "CLOUD", "FLOWER", "HEART", "HOUSE", "LEAF", "AIRPLANE", "STAR", "SUN"];
    }
}
