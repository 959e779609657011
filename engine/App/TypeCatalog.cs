using System.Collections.Concurrent;
using System.Reflection;

namespace Tolvo.Engine;

/// <summary>Finds the types of the running app by name, base class or attribute.</summary>
public static class TypeCatalog
{
    [SharedAcrossRuns]
    private static readonly ConcurrentDictionary<Assembly, AssemblyTypes> Known = new();

    /// <summary>Every type that code in the app's assemblies declares, the engine's first.</summary>
    public static IEnumerable<Type> All => Assemblies.SelectMany(assembly => assembly.Types);

    private static IEnumerable<AssemblyTypes> Assemblies => Runtime.Options.Assemblies
        .Prepend(typeof(TypeCatalog).Assembly).Distinct()
        .Select(assembly => Known.GetOrAdd(assembly, static found => new AssemblyTypes(found)));

    /// <summary>The types whose short or full name this is.</summary>
    public static IEnumerable<Type> Named(string name) => Assemblies.SelectMany(assembly => assembly.ByName[name]);

    /// <summary>The classes that can be made and are, derive from or implement <typeparamref name="T"/>.</summary>
    public static IEnumerable<Type> Implementing<T>() =>
        All.Where(type => type is { IsAbstract: false, ContainsGenericParameters: false } && type.IsAssignableTo(typeof(T)));

    /// <summary>One new instance of each class that implements <typeparamref name="T"/>.</summary>
    public static T[] ConstructAll<T>() => [.. Implementing<T>().Select(Construct).Cast<T>()];

    /// <summary>Calls a type's constructor without parameters, public or not.</summary>
    public static object Construct(Type type) => Activator.CreateInstance(type, nonPublic: true)!;

    /// <summary>A class, then each of its base classes.</summary>
    public static IEnumerable<Type> Lineage(Type type)
    {
        for (var ancestor = type; ancestor is not null; ancestor = ancestor.BaseType)
        {
            yield return ancestor;
        }
    }

    internal static IEnumerable<Action> LaunchHooks(LaunchMoment moment) =>
        Assemblies.SelectMany(assembly => assembly.LaunchHooks[moment]);

    private sealed class AssemblyTypes
    {
        private const BindingFlags Statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

        public AssemblyTypes(Assembly assembly)
        {
            Types = [.. assembly.GetTypes().Where(type => !type.FullName!.Contains('<'))
                .OrderBy(type => type.FullName, StringComparer.Ordinal)];
            ByName = Types.SelectMany(type => new[] { type.Name, type.FullName! }.Distinct().Select(name => (name, type)))
                .ToLookup(entry => entry.name, entry => entry.type);
        }

        public Type[] Types { get; }

        public ILookup<string, Type> ByName { get; }

        public ILookup<LaunchMoment, Action> LaunchHooks => field ??= Types
            .SelectMany(type => type.GetMethods(Statics))
            .Where(method => method.IsDefined(typeof(RunAtLaunchAttribute)))
            .ToLookup(method => method.GetCustomAttribute<RunAtLaunchAttribute>()!.Moment, method => method.CreateDelegate<Action>());
    }
}
