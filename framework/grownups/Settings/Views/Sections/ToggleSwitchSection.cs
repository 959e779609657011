using Tolvo.UI;

namespace Tolvo.Settings.Views.Sections;

/// <summary>A row with one switch that stands for a saved preference.</summary>
public abstract class ToggleSwitchSection : SettingsSection
{
    [Saved] private TUIToggleSwitch? _toggleSwitch;

    protected abstract bool LoadState();

    protected abstract void SaveState(bool isOn);

    // Set before the handler is attached, so that showing the saved state saves nothing.
    protected override void OnCreate()
    {
        base.OnCreate();
        if (_toggleSwitch.Exists())
        {
            _toggleSwitch.IsOn = LoadState();
        }
    }

    protected override void RegisterDelegates()
    {
        if (_toggleSwitch.Exists())
        {
            _toggleSwitch.ValueChanged += SaveState;
        }
    }

    protected override void UnregisterDelegates()
    {
        if (_toggleSwitch.Exists())
        {
            _toggleSwitch.ValueChanged -= SaveState;
        }
    }
}
