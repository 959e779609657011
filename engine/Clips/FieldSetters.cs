using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Reflection;

namespace Tolvo.Engine;

/// <summary>Compiles the setters through which clips write components' saved fields without boxing.</summary>
[SharedAcrossRuns]
internal static class FieldSetters
{
    private static readonly ConcurrentDictionary<MemberInfo, Action<Component, Vector4>?> Compiled = new();

    private static readonly Dictionary<Type, LambdaExpression> Conversions = new()
    {
        [typeof(float)] = (Vector4 value) => value.X,
        [typeof(int)] = (Vector4 value) => Maths.RoundToInt(value.X),
        [typeof(bool)] = (Vector4 value) => value.X >= 0.5f,
        [typeof(Color)] = (Vector4 value) => new Color(value.X, value.Y, value.Z, value.W),
    };

    /// <summary>What writes "Component.field" on an object; none when it has no such field of a type that clips can drive.</summary>
    public static Action<Vector4>? Find(SceneObject owner, string path)
    {
        var names = path.Split('.', 2);
        var component = owner.Components.FirstOrDefault(found => TypeCatalog.Lineage(found.GetType()).Any(type => type.Name == names[0]));
        if (component is null || SavedType.Of(component.GetType()).Find(names[1]) is not { } member)
        {
            return null;
        }

        // Switching a component has to run its hooks.
        var info = member.Info.DeclaringType == typeof(Component) ? typeof(Component).GetProperty(nameof(Component.Enabled))! : member.Info;
        return Compiled.GetOrAdd(info, Compile, member.Type) is { } set ? value => set(component, value) : null;
    }

    private static Action<Component, Vector4>? Compile(MemberInfo member, Type type)
    {
        if (member is FieldInfo { IsInitOnly: true } or PropertyInfo { CanWrite: false } || !Conversions.TryGetValue(type, out var convert))
        {
            return null;
        }

        var component = Expression.Parameter(typeof(Component));
        var access = Expression.MakeMemberAccess(Expression.Convert(component, member.DeclaringType!), member);
        return Expression.Lambda<Action<Component, Vector4>>(Expression.Assign(access, convert.Body), component, convert.Parameters[0]).Compile();
    }
}
