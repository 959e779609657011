using System.Collections;

namespace Tolvo.Configurations.Filtering;

/// <summary>A filter whose entries list conditions of which any, or all, must hold.</summary>
public abstract class AnyAllFilter : ConfigurationFilter
{
    protected abstract string AnyKey { get; }

    protected abstract string AllKey { get; }

    public override bool AreRequirementsMet(Hashtable entry)
    {
        var (any, all) = (FilledList(entry[AnyKey]), FilledList(entry[AllKey]));
        return (any ?? all) is not null && (any is null || IsAnyValid(any)) && (all is null || IsAllValid(all));
    }

    protected abstract bool IsAnyValid(ArrayList conditions);

    protected abstract bool IsAllValid(ArrayList conditions);

    private static ArrayList? FilledList(object? value) => value is ArrayList { Count: > 0 } list ? list : null;
}
