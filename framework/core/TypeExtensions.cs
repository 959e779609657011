namespace Tolvo.Core;

/// <summary>Finds a type's relatives among the app's types, and compares with open generic types.</summary>
public static class TypeExtensions
{
    /// <summary>The version of the assembly that declares the type; null when it has none.</summary>
    public static Version? GetAssemblyVersion(this Type self)
    {
        ArgumentNullException.ThrowIfNull(self);
        return self.Assembly.GetName().Version;
    }

    /// <summary>The type itself and every app type whose values it accepts, in the order the app declares them.</summary>
    public static Type[] GetDerivedTypes(Type t)
    {
        ArgumentNullException.ThrowIfNull(t);
        return [.. TypeCatalog.All.Where(t.IsAssignableFrom)];
    }

    /// <summary>The app types that derive from this one, never the type itself.</summary>
    public static IReadOnlyList<Type> GetSubclassTypes(this Type self, bool includeAbstract = true) =>
        [.. TypeCatalog.All.Where(type => type.IsSubclassOf(self) && (includeAbstract || !type.IsAbstract))];

    /// <summary>Whether one of the type's interfaces is this one; "IList&lt;int&gt;" matches "IList&lt;&gt;".</summary>
    public static bool ImplementsRawGeneric(this Type self, Type baseType)
    {
        ArgumentNullException.ThrowIfNull(self);
        ArgumentNullException.ThrowIfNull(baseType);
        return self.GetInterfaces().Any(face => face == baseType || (face.IsGenericType && face.GetGenericTypeDefinition() == baseType));
    }

    /// <summary>Whether the type or one of its base classes, below the root object type, is this one or made from it.</summary>
    public static bool IsSubclassOfRawGeneric(this Type self, Type baseType)
    {
        ArgumentNullException.ThrowIfNull(self);
        ArgumentNullException.ThrowIfNull(baseType);
        for (var type = self; type is not null && type != typeof(object); type = type.BaseType)
        {
            if ((type.IsGenericType ? type.GetGenericTypeDefinition() : type) == baseType)
            {
                return true;
            }
        }

        return false;
    }
}
