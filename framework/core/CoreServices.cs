using System.Diagnostics.CodeAnalysis;

namespace Tolvo.Core;

/// <summary>Where one module finds another's service by its interface.</summary>
public static class CoreServices
{
    private static readonly ServiceLocator Services = new();

    /// <summary>The service registered under the interface; null when there is none.</summary>
    public static object? Get(Type type) => Services.Get(type);

    /// <inheritdoc cref="Get(Type)"/>
    public static T? Get<T>() where T : class => Services.Get<T>();

    /// <summary>Whether a service is registered under the interface, and which.</summary>
    public static bool TryGet(Type type, [NotNullWhen(true)] out object? service) => (service = Get(type)) is not null;

    /// <inheritdoc cref="TryGet(Type, out object?)"/>
    public static bool TryGet<T>([NotNullWhen(true)] out T? service) where T : class => (service = Get<T>()) is not null;

    /// <inheritdoc cref="ServiceLocator.Set(Type, object)"/>
    public static void Set(Type type, object? service) => Services.Set(type, service);

    /// <inheritdoc cref="ServiceLocator.Set(Type, object)"/>
    public static void Set<T>(T? service) where T : class => Services.Set(service);

    /// <summary>Takes the service off the registry, and disposes of it first when asked.</summary>
    public static void Remove(Type type, bool disposing = false)
    {
        if (disposing)
        {
            (Get(type) as IDisposable)?.Dispose();
        }

        Set(type, null);
    }

    /// <inheritdoc cref="Remove(Type, bool)"/>
    public static void Remove<T>(bool disposing = false) where T : class => Remove(typeof(T), disposing);
}
