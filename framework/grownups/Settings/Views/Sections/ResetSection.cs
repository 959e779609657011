using Tolvo.Settings.Configurations;
using Tolvo.UI;

namespace Tolvo.Settings.Views.Sections;

/// <summary>The row that starts the game over, once the grown-up confirms.</summary>
public sealed class ResetSection : SettingsSection
{
    [Saved] private TUIButton? _resetButton;

    /// <summary>Shows only when the section is on and the game installed a reset.</summary>
    public override bool IsSectionEnabled() => base.IsSectionEnabled() && SettingsConfiguration.ResetHandler is not null;

    /// <summary>Asks whether to reset when the button is released.</summary>
    protected override void RegisterDelegates()
    {
        if (_resetButton.Exists())
        {
            _resetButton.Released += OnResetReleased;
        }
    }

    /// <summary>Stops hearing the button.</summary>
    protected override void UnregisterDelegates()
    {
        if (_resetButton.Exists())
        {
            _resetButton.Released -= OnResetReleased;
        }
    }

    private static void OnResetReleased(ITUIButton button) => SettingsConfiguration.ResetHandler?.ShowConfirmationPrompt();
}
