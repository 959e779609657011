using System.Collections;

namespace Tolvo.Configurations.Filtering;

/// <summary>A filter over a list of entries, each with requirements and "Overrides". Later entries win.</summary>
public abstract class ConfigurationFilter : IFilter
{
    private const string OverridesKey = "Overrides";

    public virtual void Process(FilterableConfiguration? configuration, object? data) =>
        configuration?.SetOverrides(GetOverrides(data as ArrayList));

    public abstract bool AreRequirementsMet(Hashtable entry);

    public virtual Hashtable GetOverrides(ArrayList? entries)
    {
        var overrides = new Hashtable();
        foreach (var entry in entries?.OfType<Hashtable>().Where(AreRequirementsMet) ?? [])
        {
            (entry[OverridesKey] as Hashtable)?.CopyNamedMembersTo(overrides);
        }

        return overrides;
    }
}
