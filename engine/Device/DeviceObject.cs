using System.Collections.Concurrent;
using System.Reflection;

namespace Tolvo.Engine;

/// <summary>An object across the <see cref="DeviceBridge"/>: a stand-in to the app, a callback proxy to a stand-in.</summary>
/// <remarks>Members are found by name ignoring case, so "getLocaleID" reaches <c>GetLocaleId</c>.</remarks>
public sealed class DeviceObject(object target)
{
    private const BindingFlags Members = BindingFlags.Instance | BindingFlags.Public | BindingFlags.IgnoreCase;

    [SharedAcrossRuns]
    private static readonly ConcurrentDictionary<(Type Owner, string Name), MemberInfo[]> Known = new();

    /// <summary>The stand-in or proxy that the handle reaches.</summary>
    public object Target => target;

    /// <summary>Calls the method that takes these arguments, ignoring what it returns.</summary>
    public void Call(string method, params object?[] arguments) => Invoke(method, arguments);

    /// <summary>Calls a method; asking for a <see cref="DeviceObject"/> gives a handle to whatever it returns.</summary>
    public T Call<T>(string method, params object?[] arguments) => As<T>(Invoke(method, arguments));

    /// <summary>Reads a Java field, which a stand-in offers as a property.</summary>
    public T Get<T>(string field) => As<T>(Property(field).GetValue(target, BindingFlags.DoNotWrapExceptions, null, null, null));

    /// <summary>Writes a Java field, which a stand-in offers as a property; a handle passed is unwrapped.</summary>
    public void Set(string field, object? value) => Property(field).SetValue(target, Unwrap(value));

    /// <summary>A field's getter, for values that are read in every frame.</summary>
    public Func<T> Reader<T>(string field) => Property(field).GetMethod!.CreateDelegate<Func<T>>(target);

    /// <summary>A method without arguments or result, for calls that are made in every frame.</summary>
    public Action Caller(string method) => Named(method).OfType<MethodInfo>().First().CreateDelegate<Action>(target);

    private static object? Unwrap(object? value) => value is DeviceObject handle ? handle.Target : value;

    private static T As<T>(object? value) =>
        (T)(typeof(T) == typeof(DeviceObject) && value is not (null or DeviceObject) ? new DeviceObject(value) : value)!;

    private static bool Accepts(ParameterInfo[] parameters, object?[] arguments)
    {
        var fits = parameters.Length == arguments.Length;
        for (var i = 0; fits && i < arguments.Length; i++)
        {
            var type = parameters[i].ParameterType;
            fits = arguments[i] is null ? !type.IsValueType : type.IsInstanceOfType(arguments[i]);
        }

        return fits;
    }

    private object? Invoke(string name, object?[] arguments)
    {
        arguments = arguments.Length == 0 ? arguments : Array.ConvertAll(arguments, Unwrap);
        foreach (var member in Named(name))
        {
            if (member is MethodInfo method && Accepts(method.GetParameters(), arguments))
            {
                return method.Invoke(target, BindingFlags.DoNotWrapExceptions, null, arguments, null);
            }
        }

        throw new DeviceException($"{target.GetType().Name} has no method '{name}' that takes these arguments.");
    }

    private PropertyInfo Property(string name) =>
        Named(name) is [PropertyInfo property, ..]
            ? property
            : throw new DeviceException($"{target.GetType().Name} has no field '{name}'.");

    private MemberInfo[] Named(string name) =>
        Known.GetOrAdd((target.GetType(), name), static key => key.Owner.GetMember(key.Name, Members));
}
