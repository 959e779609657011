using System.Reflection;

namespace Tolvo.Core;

/// <summary>A data asset of which the app has only one.</summary>
public abstract class ScriptableSingleton : DataAsset;

/// <summary>A data asset that is loaded on first use from the path in its <see cref="ResourcePathAttribute"/>.</summary>
public abstract class ScriptableSingleton<T> : ScriptableSingleton where T : ScriptableSingleton<T>
{
    private static T? s_instance;

    /// <summary>The asset; null when the content has none.</summary>
    public static T? Instance =>
        s_instance = s_instance.OrNull() ?? Resources.Load<T>(typeof(T).GetCustomAttribute<ResourcePathAttribute>()?.Path);

    /// <summary>Whether the asset is not loaded, or has been destroyed.</summary>
    public static bool IsInstanceNull => !s_instance.Exists();
}
