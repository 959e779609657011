/*
 * Gives static access to one shared ServiceLocator, which holds the registrations. The generic and
 * Type forms reach the same locator, and removal is a Set with null, so TryGet reports a service
 * only when the lookup gives something other than null.
 */
using System.Diagnostics.CodeAnalysis;

namespace Tolvo.Core;

/// <summary>Where one module finds another's service by its interface.</summary>
public static class CoreServices
{
    private static readonly ServiceLocator Services = new();

    public static object? Get(Type type) => Services.Get(type);

    public static T? Get<T>() where T : class => Services.Get<T>();

    public static bool TryGet(Type type, [NotNullWhen(true)] out object? service) => (service = Get(type)) is not null;

    public static bool TryGet<T>([NotNullWhen(true)] out T? service) where T : class => (service = Get<T>()) is not null;

    /// <inheritdoc cref="ServiceLocator.Set(Type, object)"/>
    public static void Set(Type type, object? service) => Services.Set(type, service);

    public static void Set<T>(T? service) where T : class => Services.Set(service);

    public static void Remove(Type type, bool disposing = false)
    {
        // The service must be fetched before its entry is set to null, or there would be nothing
        // left to dispose. One that is not IDisposable is just removed.
        if (disposing)
        {
            (Get(type) as IDisposable)?.Dispose();
        }

        Set(type, null);
    }

    public static void Remove<T>(bool disposing = false) where T : class => Remove(typeof(T), disposing);
}
