using Tolvo.UI;

namespace Tolvo.Legal.UI;

/// <summary>The rating board's logo on the legal notice, tappable and gated as the notice's settings say.</summary>
public sealed class LegalNoticeESRBButtonEffect : OpenLinkButtonEffect
{
    public override void LogTelemetry()
    {
        TelemetryParameters["Logo"] = "ESRB";
        LegalPopupTelemetry.LogEvent("Logo", TelemetryParameters);
    }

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
