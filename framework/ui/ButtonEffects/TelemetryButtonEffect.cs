using Tolvo.Telemetry;

namespace Tolvo.UI.ButtonEffects;

/// <summary>Logs a telemetry event, named after its own name and what happened, on the button events it is set to.</summary>
public class TelemetryButtonEffect : TUIButtonEffect
{
    [Saved] private string _eventName = "";
    [Saved] private bool _logDeselectedEvent;
    [Saved] private bool _logPressedEvent;
    [Saved] private bool _logReleasedEvent;
    [Saved] private bool _logSelectedEvent;
    [Saved] private bool _ignoreWhitelist = true;
    [Saved] private Dictionary<string, string> _parameters = [];

    /// <summary>The parameters sent with every event; a toggle's "Toggled" value is written in before each.</summary>
    public Dictionary<string, string> Parameters => _parameters;

    /// <summary>Logs the "Deselected" event, when set to.</summary>
    protected override void OnButtonDeselected(ITUIButton button) => Log(_logDeselectedEvent, "Deselected", button);

    /// <summary>Logs the "Tapped" event, when set to.</summary>
    protected override void OnButtonPressed(ITUIButton button) => Log(_logPressedEvent, "Tapped", button);

    /// <summary>Logs the "Released" event, when set to.</summary>
    protected override void OnButtonReleased(ITUIButton button) => Log(_logReleasedEvent, "Released", button);

    /// <summary>Logs the "Selected" event, when set to.</summary>
    protected override void OnButtonSelected(ITUIButton button) => Log(_logSelectedEvent, "Selected", button);

    private void Log(bool isWanted, string type, ITUIButton button)
    {
        if (!isWanted)
        {
            return;
        }

        if (button is TUIToggle toggle)
        {
            // The value that this tap turns the toggle to.
            _parameters["Toggled"] = toggle.IsOn ? "False" : "True";
        }

        TolvoTelemetry.LogEvent($"{_eventName}_{type}", _parameters, _ignoreWhitelist);
    }
}
