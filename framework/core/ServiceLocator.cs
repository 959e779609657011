namespace Tolvo.Core;

/// <summary>Services by the type under which they were registered.</summary>
public sealed class ServiceLocator
{
    private readonly Dictionary<Type, object> _services = [];

    /// <summary>The service registered under the type; null when there is none.</summary>
    public object? Get(Type type) => _services.GetValueOrDefault(type);

    /// <summary>The service registered under T; null when there is none.</summary>
    public T? Get<T>() where T : class => (T?)Get(typeof(T));

    /// <summary>Registers, replaces or, for null, removes. A service that is not of the type is ignored.</summary>
    public void Set(Type type, object? service)
    {
        if (service is null)
        {
            _services.Remove(type);
        }
        else if (type.IsInstanceOfType(service))
        {
            _services[type] = service;
        }
    }

    /// <summary>Registers or replaces the service under T, or removes it for null.</summary>
    public void Set<T>(T? service) where T : class => Set(typeof(T), service);

    /// <summary>Forgets every service.</summary>
    public void Clear() => _services.Clear();
}
