using UserPreferences = Tolvo.Settings.Configurations.Settings.UserPreferences;

namespace Tolvo.Settings.Views.Sections;

/// <summary>The switch for the spoken lines.</summary>
public sealed class VoiceoversSection : ToggleSwitchSection
{
    protected override bool LoadState() => UserPreferences.VoiceoversEnabled;

    protected override void SaveState(bool isOn) => UserPreferences.SetVoiceoversEnabled(isOn, saveState: true);
}
