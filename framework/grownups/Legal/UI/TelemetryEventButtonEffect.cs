using Tolvo.UI;

namespace Tolvo.Legal.UI;

/// <summary>Reports the notice's confirm button as it is released.</summary>
public sealed class TelemetryEventButtonEffect : TUIButtonEffect
{
    /// <summary>Sends the notice's confirm event.</summary>
    protected override void OnButtonReleased(ITUIButton button)
    {
        base.OnButtonReleased(button);
        LegalPopupTelemetry.LogEvent(LegalPopupTelemetry.Events.ConfirmPressed, null);
    }
}
