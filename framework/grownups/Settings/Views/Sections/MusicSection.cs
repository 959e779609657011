using UserPreferences = Tolvo.Settings.Configurations.Settings.UserPreferences;

namespace Tolvo.Settings.Views.Sections;

/// <summary>The switch for the music.</summary>
public sealed class MusicSection : ToggleSwitchSection
{
    protected override bool LoadState() => UserPreferences.MusicEnabled;

    protected override void SaveState(bool isOn) => UserPreferences.SetMusicEnabled(isOn, saveState: true);
}
