using UserPreferences = Tolvo.Settings.Configurations.Settings.UserPreferences;

namespace Tolvo.Settings.Views.Sections;

/// <summary>The switch for the music.</summary>
public sealed class MusicSection : ToggleSwitchSection
{
    /// <summary>Whether music is on, as saved.</summary>
    protected override bool LoadState() => UserPreferences.MusicEnabled;

    /// <summary>Saves and applies the music switch.</summary>
    protected override void SaveState(bool isOn) => UserPreferences.SetMusicEnabled(isOn, saveState: true);
}
