using Tolvo.Settings.Configurations;
using Tolvo.Settings.Initialization;
using Tolvo.UI;

namespace Tolvo.Settings.ButtonEffects;

/// <summary>The age-rating board's logo: shown, tappable and gated as the settings document says, leading to its page.</summary>
public sealed class ESRBButtonEffect : UrlAltPopupButtonEffect
{
    private static SettingsConfiguration.ExternalLogo? Logo => SettingsInitializer.Configuration?.ESRBLogo;

    /// <summary>The logo opens no text dialog, so it has no title.</summary>
    public override string Title => "";

    /// <summary>The logo opens no text dialog, so it has no text.</summary>
    public override string Text => "";

    /// <summary>The board's page from the settings; empty when none is set.</summary>
    public override string Url => Logo?.Url ?? "";

    // A badge that leads nowhere would claim a rating this build cannot show, so without a page it stays hidden.
    /// <summary>Shows the logo only when the settings show it and it leads somewhere.</summary>
    protected override void OnCreate()
    {
        base.OnCreate();
        SceneObject.SetActive(Logo?.Show == true && HasDestination);
    }

    /// <summary>Opens the board's page, gated as the settings say; nothing when the logo may not be tapped.</summary>
    protected override void OnButtonReleased(ITUIButton button)
    {
        if (Logo is not { CanTap: true } logo)
        {
            return;
        }

        UseAgeGate = logo.UseAgeGate;
        base.OnButtonReleased(button);
    }
}
