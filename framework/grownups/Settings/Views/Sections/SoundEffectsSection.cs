using UserPreferences = Tolvo.Settings.Configurations.Settings.UserPreferences;

namespace Tolvo.Settings.Views.Sections;

/// <summary>The switch for the sound effects.</summary>
public sealed class SoundEffectsSection : ToggleSwitchSection
{
    protected override bool LoadState() => UserPreferences.SoundEffectsEnabled;

    protected override void SaveState(bool isOn) => UserPreferences.SetSoundEffectsEnabled(isOn, saveState: true);
}
