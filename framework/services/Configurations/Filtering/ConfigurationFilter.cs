using System.Collections;

namespace Tolvo.Configurations.Filtering;

/// <summary>A filter over a list of entries, each with requirements and "Overrides". Later entries win.</summary>
public abstract class ConfigurationFilter : IFilter
{
    private const string OverridesKey = "Overrides";

    /// <summary>Gives the configuration the overrides of the entries whose requirements are met.</summary>
    public virtual void Process(FilterableConfiguration? configuration, object? data) =>
        configuration?.SetOverrides(GetOverrides(data as ArrayList));

    /// <summary>Whether the entry's requirements are met on this device now.</summary>
    public abstract bool AreRequirementsMet(Hashtable entry);

    /// <summary>The merged overrides of the entries whose requirements are met, later ones winning.</summary>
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
