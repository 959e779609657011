namespace Tolvo.Telemetry;

/// <summary>Lets the crash-report client ask a module for its attributes while it builds a report.</summary>
public sealed class DynamicAttributeProviderWrapper(Func<Dictionary<string, string>?>? providerCallback)
{
    /// <summary>Writes the provider's attributes over those of the report.</summary>
    public void GetAttributes(IDictionary<string, string>? attributes)
    {
        if (attributes is null || providerCallback?.Invoke() is not { } provided)
        {
            return;
        }

        foreach (var (name, value) in provided)
        {
            attributes[name] = value;
        }
    }
}
