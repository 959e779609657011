using Tolvo.Configurations;

namespace Tolvo.Telemetry;

/// <summary>Turns the configurations' reports of where their values came from into user properties.</summary>
public sealed class ConfigurationsUserProperties : IUserProperties
{
    /// <summary>Sets the user property through telemetry.</summary>
    public void SetUserProperty(string name, string value) => TolvoTelemetry.SetUserProperty(name, value);
}
