using Tolvo.UI;

namespace Tolvo.Legal.UI;

/// <summary>The rating board's logo on the legal notice, tappable and gated as the notice's settings say.</summary>
public sealed class LegalNoticeESRBButtonEffect : OpenLinkButtonEffect
{
    /// <summary>Sends the "Logo" event naming the board.</summary>
    public override void LogTelemetry()
    {
        TelemetryParameters["Logo"] = "ESRB";
        LegalPopupTelemetry.LogEvent("Logo", TelemetryParameters);
    }

    /// <summary>Opens the board's page, gated as the settings say; nothing when the logo may not be tapped.</summary>
    protected override void OnButtonPressed(ITUIButton button)
    {
        if (LegalRequirementsManager.Configuration is not { EsrbLogo: { CanTap: true } logo })
        {
            return;
        }

        UseAgeGate = logo.UseAgeGate;
        URL = logo.Url;
        base.OnButtonPressed(button);
    }
}
