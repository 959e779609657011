namespace Tolvo.Configurations;

/// <summary>Adds a parameter to every query of the configuration service.</summary>
public interface IParameterProvider
{
    string? Key { get; }

    /// <summary>Already encoded for use in an address.</summary>
    string? Value { get; }
}
