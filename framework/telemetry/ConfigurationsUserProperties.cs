using Tolvo.Configurations;

namespace Tolvo.Telemetry;

/// <summary>Turns the configurations' reports of where their values came from into user properties.</summary>
public sealed class ConfigurationsUserProperties : IUserProperties
{
    public void SetUserProperty(string name, string value) => TolvoTelemetry.SetUserProperty(name, value);
}
