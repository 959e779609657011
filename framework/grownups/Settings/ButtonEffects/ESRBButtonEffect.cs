using Tolvo.Settings.Configurations;
using Tolvo.Settings.Initialization;
using Tolvo.UI;

namespace Tolvo.Settings.ButtonEffects;

/// <summary>The age-rating board's logo: shown, tappable and gated as the settings document says, leading to its page.</summary>
public sealed class ESRBButtonEffect : UrlAltPopupButtonEffect
{
    private static SettingsConfiguration.ExternalLogo? Logo => SettingsInitializer.Configuration?.ESRBLogo;

    public override string Title => "";

    public override string Text => "";

    public override string Url => Logo?.Url ?? "";

    // A badge that leads nowhere would claim a rating this build cannot show, so without a page it stays hidden.
    protected override void OnCreate()
    {
        base.OnCreate();
        SceneObject.SetActive(Logo?.Show == true && HasDestination);
    }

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
