using Tolvo.Settings.Configurations;
using Tolvo.UI;

namespace Tolvo.Settings.Views.Sections;

/// <summary>The row that starts the game over, once the grown-up confirms.</summary>
public sealed class ResetSection : SettingsSection
{
    [Saved] private TUIButton? _resetButton;

    public override bool IsSectionEnabled() => base.IsSectionEnabled() && SettingsConfiguration.ResetHandler is not null;

    protected override void RegisterDelegates()
    {
        if (_resetButton.Exists())
        {
            _resetButton.Released += OnResetReleased;
        }
    }

    protected override void UnregisterDelegates()
    {
        if (_resetButton.Exists())
        {
            _resetButton.Released -= OnResetReleased;
        }
    }

    private static void OnResetReleased(ITUIButton button) => SettingsConfiguration.ResetHandler?.ShowConfirmationPrompt();
}
