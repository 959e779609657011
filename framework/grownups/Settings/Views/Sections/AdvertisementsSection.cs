using Tolvo.Advertising;
using Tolvo.UI;
using UserPreferences = Tolvo.Settings.Configurations.Settings.UserPreferences;

namespace Tolvo.Settings.Views.Sections;

/// <summary>The switch for promotions of our other apps, offered only where a grown-up may turn them on and off.</summary>
public sealed class AdvertisementsSection : SettingsSection
{
    [Saved] private TUIToggleSwitch? _advertisementsToggle;

    /// <summary>Shows only when the section is on and promotions may be switched here.</summary>
    public override bool IsSectionEnabled() => base.IsSectionEnabled() && AdvertisementHelper.CanToggleAdvertisement();

    // Set before the handler is attached, so that showing the saved state saves nothing.
    /// <summary>Shows the saved state on the switch.</summary>
    protected override void OnCreate()
    {
        base.OnCreate();
        if (_advertisementsToggle.Exists())
        {
            _advertisementsToggle.IsOn = UserPreferences.AreAdvertisementsEnabled();
        }
    }

    /// <summary>Saves and applies each change of the switch.</summary>
    protected override void RegisterDelegates()
    {
        if (_advertisementsToggle.Exists())
        {
            _advertisementsToggle.ValueChanged += UserPreferences.SetAdvertisementsEnabled;
        }
    }

    /// <summary>Stops hearing the switch.</summary>
    protected override void UnregisterDelegates()
    {
        if (_advertisementsToggle.Exists())
        {
            _advertisementsToggle.ValueChanged -= UserPreferences.SetAdvertisementsEnabled;
        }
    }
}
