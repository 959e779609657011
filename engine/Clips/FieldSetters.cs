using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Reflection;

namespace Tolvo.Engine;

/// <summary>Compiles the setters through which clips write components' saved fields without boxing.</summary>
[SharedAcrossRuns]
internal static class FieldSetters
{
    private static readonly ConcurrentDictionary<MemberInfo, Action<Component, Vector4>?> Compiled = new();

    /// <summary>
    /// Switches a component through its property, which runs its hooks. Written out rather than compiled: it is what clips
    /// drive most, and compiling the first setter of a run took some 10 ms of the frame in which a clip first needed it.
    /// </summary>
    private static readonly Action<Component, Vector4> Switch = static (component, value) => component.Enabled = value.X >= 0.5f;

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

        var set = member.Info.DeclaringType == typeof(Component) ? Switch : Compiled.GetOrAdd(member.Info, Compile, member.Type);
        return set is null ? null : value => set(component, value);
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
