namespace Tolvo.Configurations.Filtering;

/// <summary>Turns one member of a document's "Filters" into overrides.</summary>
public interface IFilter
{
    /// <summary>Turns the member's value into overrides for the configuration.</summary>
    void Process(FilterableConfiguration? configuration, object? data);
}
