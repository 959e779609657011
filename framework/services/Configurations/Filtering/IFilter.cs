namespace Tolvo.Configurations.Filtering;

/// <summary>Turns one member of a document's "Filters" into overrides.</summary>
public interface IFilter
{
    void Process(FilterableConfiguration? configuration, object? data);
}
