using System.Reflection;

namespace Tolvo.Core;

/// <summary>A data asset of which the app has only one.</summary>
public abstract class ScriptableSingleton : DataAsset;

/// <summary>A data asset that is loaded on first use from the path in its <see cref="ResourcePathAttribute"/>.</summary>
public abstract class ScriptableSingleton<T> : ScriptableSingleton where T : ScriptableSingleton<T>
{
    private static T? _instance;

    /// <summary>The asset; null when the content has none.</summary>
    public static T? Instance =>
        _instance = _instance.OrNull() ?? Resources.Load<T>(typeof(T).GetCustomAttribute<ResourcePathAttribute>()?.Path);

    public static bool IsInstanceNull => !_instance.Exists();
}
