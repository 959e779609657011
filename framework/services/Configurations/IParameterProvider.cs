namespace Tolvo.Configurations;

/// <summary>Adds a parameter to every query of the configuration service.</summary>
public interface IParameterProvider
{
    /// <summary>The parameter's name, or null to send nothing.</summary>
    string? Key { get; }

    /// <summary>Already encoded for use in an address.</summary>
    string? Value { get; }
}
