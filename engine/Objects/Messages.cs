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

    private static readonly ConcurrentDictionary<(Type Receiver, string Name), MethodInfo[]> Methods = new();

    /// <summary>
    /// Calls the method if the component has it, preferring one that takes the arguments to one that takes none.
    /// One that returns an enumerator runs as a routine.
    /// </summary>
    public static bool Deliver(Component receiver, string name, params object?[] arguments)
    {
        var methods = FindMethods(receiver.GetType(), name);
        var method = Array.Find(methods, candidate => Accepts(candidate, arguments));
        if (method is null)
        {
            return arguments.Length > 0 && Deliver(receiver, name);
        }

        var filled = WithDefaults(method, arguments);
        Guarded.Run(receiver, target =>
        {
            if (method.Invoke(target, BindingFlags.DoNotWrapExceptions, null, filled, null) is IEnumerator steps)
            {
                target.StartRoutine(steps);
            }
        });
        return true;
    }

    /// <summary>The methods of that name, public or not, those of the most derived class first.</summary>
    public static MethodInfo[] FindMethods(Type receiver, string name) => Methods.GetOrAdd((receiver, name), static key =>
        [.. TypeCatalog.Lineage(key.Receiver).SelectMany(type => type.GetMethods(Declared)).Where(method => method.Name == key.Name)]);

    /// <summary>Whether the method takes these arguments, leaving out only parameters that have defaults.</summary>
    private static bool Accepts(MethodInfo method, object?[] arguments) =>
        method.GetParameters() is var parameters && parameters.Length >= arguments.Length
        && parameters.Skip(arguments.Length).All(parameter => parameter.HasDefaultValue) && parameters.Zip(arguments)
            .All(pair => pair.Second?.GetType().IsAssignableTo(pair.First.ParameterType) ?? !pair.First.ParameterType.IsValueType);

    private static object?[] WithDefaults(MethodInfo method, object?[] arguments) =>
        method.GetParameters() is var parameters && parameters.Length == arguments.Length
            ? arguments
            : [.. arguments, .. parameters.Skip(arguments.Length).Select(parameter => parameter.DefaultValue)];
}
