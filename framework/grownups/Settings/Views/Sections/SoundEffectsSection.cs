using UserPreferences = Tolvo.Settings.Configurations.Settings.UserPreferences;

namespace Tolvo.Settings.Views.Sections;

/// <summary>The switch for the sound effects.</summary>
public sealed class SoundEffectsSection : ToggleSwitchSection
{
    /// <summary>Whether sound effects are on, as saved.</summary>
    protected override bool LoadState() => UserPreferences.SoundEffectsEnabled;

    /// <summary>Saves and applies the sound-effects switch.</summary>
    protected override void SaveState(bool isOn) => UserPreferences.SetSoundEffectsEnabled(isOn, saveState: true);
}
