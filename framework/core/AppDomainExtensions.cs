namespace Tolvo.Core;

/// <summary>Searches the types that the running app declares.</summary>
public static class AppDomainExtensions
{
    /// <summary>The app's declared types that pass the test, in catalogue order.</summary>
    public static IReadOnlyList<Type> GetTypes(this AppDomain self, Func<Type, bool> predicate)
    {
        ArgumentNullException.ThrowIfNull(self);
        ArgumentNullException.ThrowIfNull(predicate);
        return [.. TypeCatalog.All.Where(predicate)];
    }

    /// <summary>The types that implement the interface. Interfaces, which count as abstract, need both of their flags.</summary>
    public static IReadOnlyList<Type> GetInterfaceImplementations(
        this AppDomain self, Type interfaceType, bool includeAbstract = false, bool includeGeneric = false, bool includeInterface = false)
    {
        ArgumentNullException.ThrowIfNull(self);
        ArgumentNullException.ThrowIfNull(interfaceType);
        if (!interfaceType.IsInterface)
        {
            throw new ArgumentException(nameof(interfaceType));
        }

        return self.GetTypes(type => type.IsAssignableTo(interfaceType) && (includeAbstract || !type.IsAbstract)
            && (includeGeneric || !type.IsGenericType) && (includeInterface || !type.IsInterface));
    }

    /// <summary>As the other overload, for the interface T; throws when T is not an interface.</summary>
    public static IReadOnlyList<Type> GetInterfaceImplementations<T>(
        this AppDomain self, bool includeAbstract = false, bool includeGeneric = false, bool includeInterface = false) =>
        typeof(T).IsInterface
            ? self.GetInterfaceImplementations(typeof(T), includeAbstract, includeGeneric, includeInterface)
            : throw new ArgumentException("T");
}
