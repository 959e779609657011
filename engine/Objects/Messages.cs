using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Tolvo.Engine;

/// <summary>Calls a component's method by its name, for clip events, content-wired buttons and the device's callbacks.</summary>
[SharedAcrossRuns]
public static class Messages
{
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<(Type Receiver, string Name, Type? Argument), MethodInfo?> Methods = new();

    /// <summary>Calls the method if the component has it; one that returns an enumerator runs as a routine.</summary>
    public static bool Deliver(Component receiver, string name, object? argument = null)
    {
        if (FindMethod(receiver.GetType(), name, argument?.GetType()) is not { } method)
        {
            return false;
        }

        Guarded.Run(receiver, target =>
        {
            object?[] arguments = method.GetParameters().Length == 0 ? [] : [argument];
            if (method.Invoke(target, BindingFlags.DoNotWrapExceptions, null, arguments, null) is IEnumerator steps)
            {
                target.StartRoutine(steps);
            }
        });
        return true;
    }

    /// <summary>The method that a message would call: one that takes the argument before one that takes none.</summary>
    public static MethodInfo? FindMethod(Type receiver, string name, Type? argument) =>
        Methods.GetOrAdd((receiver, name, argument), static key => TypeCatalog.Lineage(key.Receiver)
            .SelectMany(type => type.GetMethods(Declared))
            .Where(method => method.Name == key.Name && Accepts(method.GetParameters(), key.Argument))
            .OrderBy(method => method.GetParameters().Length == (key.Argument is null ? 0 : 1) ? 0 : 1)
            .FirstOrDefault());

    private static bool Accepts(ParameterInfo[] parameters, Type? argument) => parameters switch
    {
        [] => true,
        [var only] => argument?.IsAssignableTo(only.ParameterType) ?? !only.ParameterType.IsValueType,
        _ => false,
    };
}
