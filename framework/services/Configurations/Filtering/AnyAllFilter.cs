using System.Collections;

namespace Tolvo.Configurations.Filtering;

/// <summary>A filter whose entries list conditions of which any, or all, must hold.</summary>
public abstract class AnyAllFilter : ConfigurationFilter
{
    /// <summary>The member of an entry that lists conditions of which one must hold.</summary>
    protected abstract string AnyKey { get; }

    /// <summary>The member of an entry that lists conditions of which all must hold.</summary>
    protected abstract string AllKey { get; }

    /// <summary>Whether the entry has at least one list, and its lists hold.</summary>
    public override bool AreRequirementsMet(Hashtable entry)
    {
        var (any, all) = (FilledList(entry[AnyKey]), FilledList(entry[AllKey]));
        return (any ?? all) is not null && (any is null || IsAnyValid(any)) && (all is null || IsAllValid(all));
    }

    /// <summary>Whether any of the conditions holds.</summary>
    protected abstract bool IsAnyValid(ArrayList conditions);

    /// <summary>Whether every one of the conditions holds.</summary>
    protected abstract bool IsAllValid(ArrayList conditions);

    private static ArrayList? FilledList(object? value) => value is ArrayList { Count: > 0 } list ? list : null;
}
