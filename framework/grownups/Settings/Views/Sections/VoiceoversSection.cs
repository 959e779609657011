using UserPreferences = Tolvo.Settings.Configurations.Settings.UserPreferences;

namespace Tolvo.Settings.Views.Sections;

/// <summary>The switch for the spoken lines.</summary>
public sealed class VoiceoversSection : ToggleSwitchSection
{
    /// <summary>Whether the spoken lines are on, as saved.</summary>
    protected override bool LoadState() => UserPreferences.VoiceoversEnabled;

    /// <summary>Saves and applies the spoken-lines switch.</summary>
    protected override void SaveState(bool isOn) => UserPreferences.SetVoiceoversEnabled(isOn, saveState: true);
}
