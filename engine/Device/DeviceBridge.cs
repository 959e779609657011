using System.Reflection;

namespace Tolvo.Engine;

/// <summary>Reaches the Android side by Java class name. The host's <see cref="StandInAttribute"/> classes answer.</summary>
public static class DeviceBridge
{
    /// <summary>The Java class name of the activity the app runs in.</summary>
    public const string ActivityClassName = "android.app.Activity";

    private static readonly Dictionary<string, DeviceObject> Classes = [];
    private static readonly Dictionary<string, object> Replacements = [];
    private static Dictionary<string, Type>? s_standIns;

    /// <summary>The activity that the app runs in; null on a host without one.</summary>
    public static DeviceObject? Activity => Has(ActivityClassName) ? Class(ActivityClassName) : null;

    private static Dictionary<string, Type> StandIns => s_standIns ??= TypeCatalog.All
        .Where(type => type.IsDefined(typeof(StandInAttribute), inherit: false))
        .ToDictionary(type => type.GetCustomAttribute<StandInAttribute>()!.JavaClassName);

    /// <summary>Whether the host answers for that Java class, by a stand-in or a replacement.</summary>
    public static bool Has(string className) => Replacements.ContainsKey(className) || StandIns.ContainsKey(className);

    /// <summary>The static side of a class: one stand-in, kept for the run.</summary>
    /// <exception cref="DeviceException">The host has no such class.</exception>
    public static DeviceObject Class(string className)
    {
        lock (Classes)
        {
            return Classes.TryGetValue(className, out var known) ? known : Classes[className] = New(className);
        }
    }

    /// <summary>A new instance of a class.</summary>
    /// <exception cref="DeviceException">The host has no such class.</exception>
    public static DeviceObject New(string className, params object?[] arguments) => new(
        Replacements.GetValueOrDefault(className) ?? Activator.CreateInstance(
            StandIns.GetValueOrDefault(className) ?? throw new DeviceException($"The device has no class '{className}'."),
            arguments)!);

    /// <summary>Has one object answer for a class and all its instances from now on.</summary>
    public static void Replace(string className, object standIn)
    {
        lock (Classes)
        {
            Replacements[className] = standIn;
            Classes.Remove(className);
        }
    }

    /// <summary>Lets a stand-in, on any thread, call a method of a named scene object at the start of the next frame.</summary>
    public static void SendMessage(string objectName, string method, string text) => MainThread.Post(() =>
    {
        if (SceneObject.Find(objectName)?.SendMessage(method, text) != true)
        {
            Log.Warning($"The device's message '{method}' found no receiver on '{objectName}'.");
        }
    });
}
