using Tolvo.UI;

namespace Tolvo.Settings.Views.Sections;

/// <summary>A row with one switch that stands for a saved preference.</summary>
public abstract class ToggleSwitchSection : SettingsSection
{
    [Saved] private TUIToggleSwitch? _toggleSwitch;

    /// <summary>The preference as saved.</summary>
    protected abstract bool LoadState();

    /// <summary>Saves and applies the switch's new state.</summary>
    protected abstract void SaveState(bool isOn);

    // Set before the handler is attached, so that showing the saved state saves nothing.
    /// <summary>Shows the saved state on the switch.</summary>
    protected override void OnCreate()
    {
        base.OnCreate();
        if (_toggleSwitch.Exists())
        {
            _toggleSwitch.IsOn = LoadState();
        }
    }

    /// <summary>Saves each change of the switch.</summary>
    protected override void RegisterDelegates()
    {
        if (_toggleSwitch.Exists())
        {
            _toggleSwitch.ValueChanged += SaveState;
        }
    }

    /// <summary>Stops hearing the switch.</summary>
    protected override void UnregisterDelegates()
    {
        if (_toggleSwitch.Exists())
        {
            _toggleSwitch.ValueChanged -= SaveState;
        }
    }
}
