using System.Collections;
using Tolvo.Configurations.Filtering;
using Tolvo.Core;

namespace Tolvo.Configurations;

/// <summary>A configuration whose document can carry "Filters": overrides for those who meet their requirements.</summary>
public abstract class FilterableConfiguration : DynamicConfiguration
{
    private const string Tag = nameof(FilterableConfiguration);
    private const string FiltersKey = "Filters";
    private const string PriorityKey = "Priority";
    private const string ContentKey = "Content";
    private const string FilterNamespace = "Tolvo.Configurations.Filtering";

    /// <summary>A document can name only these classes.</summary>
    private static readonly Type[] FilterTypes =
    [
        typeof(RegionFilter), typeof(DateTimeFilter), typeof(OSVersionFilter), typeof(InternalDeviceFilter),
        typeof(SaveManagerFilter),
    ];

    private readonly Hashtable _overrides = [];

    /// <summary>Gathers the overrides that apply, by ascending priority, so that the highest wins a conflict.</summary>
    public static void ProcessFilters(JsonFile? json, FilterableConfiguration configuration)
    {
        if (json is null || GetRootObject<Hashtable>(json, FiltersKey) is not { } filters)
        {
            return;
        }

        foreach (var name in OrderByPriority(filters, json.FileKey))
        {
            var filter = CreateInstance<IFilter>(name, FilterNamespace);
            if ((filters[name] is Hashtable section ? section[ContentKey] as ArrayList : filters[name]) is not { } content)
            {
                continue;
            }

            if (filter is null)
            {
                Detolvo.LogError(Tag, $"The Filter Type '{name}' could not be found. This filter was requested by the " +
                    $"json file '{json.FileKey}'. You might have a spelling mistake in the filter name or an out of " +
                    "date module.");
            }

            filter?.Process(configuration, content);
        }
    }

    /// <summary>A new object of one of the known filter classes, by name and namespace; null, logged, for any other name.</summary>
    public static T? CreateInstance<T>(string? typeName, string? typeNamespace) where T : class
    {
        if (string.IsNullOrEmpty(typeName))
        {
            return null;
        }

        var fullName = string.IsNullOrEmpty(typeNamespace) ? typeName : $"{typeNamespace}.{typeName}";
        if (Array.Find(FilterTypes, type => type.FullName == fullName && type.IsAssignableTo(typeof(T))) is { } found)
        {
            return (T?)Activator.CreateInstance(found);
        }

        Detolvo.LogException(Tag, $"Invalid filter type: \"{fullName}\".");
        return null;
    }

    /// <summary>The document's member under the key, if it is of that kind; null otherwise.</summary>
    public static T? GetRootObject<T>(JsonFile? json, string? key) where T : class =>
        string.IsNullOrEmpty(key) ? null : json?.GetObjectValue(key) as T;

    /// <summary>Adds the members to the overrides gathered, a later one winning.</summary>
    public void SetOverrides(Hashtable overrides) => overrides.CopyNamedMembersTo(_overrides);

    /// <summary>Runs the filters again on the applied document, without announcing an update.</summary>
    public virtual void ReloadOverrides() => Filter(Configuration);

    /// <summary>Also has the filters run again whenever a module asks for it.</summary>
    protected override void OnEnable()
    {
        base.OnEnable();
        FilterStatusHandler.RegisterCallback(ReloadOverrides);
    }

    /// <summary>Stops having the filters run again on request.</summary>
    protected override void OnDisable()
    {
        base.OnDisable();
        FilterStatusHandler.DeregisterCallback(ReloadOverrides);
    }

    /// <summary>Runs the filters and applies their overrides before the document is compared.</summary>
    protected override void Preprocess(JsonFile json) => Filter(json);

    /// <summary>Writes the overrides into the document and reads the subclass's fields again.</summary>
    protected virtual void ApplyOverrides(JsonFile? json, Hashtable? overrides)
    {
        if (json is not null && overrides is not null)
        {
            overrides.CopyNamedMembersTo(json.Values);
            LoadFromJsonFile(json);
        }
    }

    /// <summary>Of filters with one priority, the first by name keeps it and the others move down.</summary>
    private static IEnumerable<string> OrderByPriority(Hashtable filters, string fileKey)
    {
        var names = new SortedList<long, string>();
        var members = filters.NamedMembers().Where(member => member.Value is not null);
        foreach (var (name, value) in members.OrderBy(member => member.Key, StringComparer.Ordinal))
        {
            if (value is not Hashtable)
            {
                Detolvo.LogWarning(Tag, $"Old format of filter detected for JSON: {fileKey}. This may still work but filter " +
                    "priorities or content could be wrong when dealing with multiple filters.");
            }

            long priority = (value as Hashtable)?.GetValue(PriorityKey, 0) ?? 0;
            while (!names.TryAdd(priority, name))
            {
                priority--;
            }
        }

        return names.Values;
    }

    private void Filter(JsonFile? json)
    {
        _overrides.Clear();
        ProcessFilters(json, this);
        ApplyOverrides(json, _overrides);
    }
}
