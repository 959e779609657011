/*
 * Construction walks the static fields of the given assemblies' types and the objects they lead
 * to, and queues an action for each writable field or array that puts the captured value back.
 * Restoring replays those actions and can be repeated. Whatever the statics hold at construction
 * is what comes back, so build it before the app runs.
 */
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Tolvo.Testing;

/// <summary>Remembers every static of some assemblies as a new process has it, so that the app can start afresh.</summary>
internal sealed class StaticSnapshot
{
    private const BindingFlags Declared = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private readonly List<Action> _restorers = [];
    /// <summary>
    /// Compares by identity, so cycles end and equal but separate objects are both walked.
    /// </summary>
    private readonly HashSet<object> _seen = new(ReferenceEqualityComparer.Instance);
    private readonly HashSet<Assembly> _assemblies;

    public StaticSnapshot(IEnumerable<Assembly> assemblies)
    {
        _assemblies = [.. assemblies];

        // A generic singleton has one set of statics for each class that derives from it.
        var types = _assemblies.SelectMany(assembly => assembly.GetTypes()).SelectMany(TypeCatalog.Lineage).Distinct()
            .Where(type => _assemblies.Contains(type.Assembly) && HoldsRunState(type)).ToList();
        // Initializers run once per process and may touch other types' statics, so all run before
        // any field is read.
        types.ForEach(type => RuntimeHelpers.RunClassConstructor(type.TypeHandle));
        foreach (var field in types.SelectMany(type => type.GetFields(Declared | BindingFlags.Static)))
        {
            if (!field.IsLiteral && !field.IsDefined(typeof(SharedAcrossRunsAttribute)))
            {
                Remember(field, owner: null);
            }
        }
    }

    public void Restore() => _restorers.ForEach(restore => restore());

    /// <summary>
    /// Closed generics pass: their arguments print in square brackets, not angle ones.
    /// </summary>
    private static bool HoldsRunState(Type type) =>
        !type.ContainsGenericParameters && !type.ToString().Contains('<') && !type.IsDefined(typeof(SharedAcrossRunsAttribute));

    private void Remember(FieldInfo field, object? owner)
    {
        var value = field.GetValue(owner);
        // A readonly field cannot be reassigned, but the object it holds can change, so its
        // contents are still walked.
        if (!field.IsInitOnly)
        {
            _restorers.Add(() => field.SetValue(owner, value));
        }

        RememberContents(value);
    }

    /// <summary>Goes into our own objects and the collections that hold them; anything else is taken as unchanging.</summary>
    private void RememberContents(object? value)
    {
        if (value is null || value.GetType().IsPrimitive || !_seen.Add(value))
        {
            return;
        }

        var type = value.GetType();
        if (value is Array array)
        {
            var items = (Array)array.Clone();
            // Refills the same array instance. A list captured with 2 items that outgrew its array
            // gets back the old array, these items and its count of 2.
            _restorers.Add(() => Array.Copy(items, array, items.Length));
            (type.GetElementType()!.IsPrimitive ? [] : items.Cast<object?>().ToList()).ForEach(RememberContents);
        }
        else if (value is not Delegate && (_assemblies.Contains(type.Assembly) || IsCollection(type)))
        {
            foreach (var field in TypeCatalog.Lineage(type).SelectMany(ancestor => ancestor.GetFields(Declared | BindingFlags.Instance)))
            {
                Remember(field, value);
            }
        }
    }

    private static bool IsCollection(Type type) =>
        type.Namespace?.StartsWith("System.Collections", StringComparison.Ordinal) == true || type == typeof(System.Text.StringBuilder);
}
