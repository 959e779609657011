using System.Reflection;
using System.Reflection.Emit;

namespace Tolvo.Tests.Architecture;

/// <summary>
/// Every type of an assembly that each of its types uses: in its signatures, attributes and method bodies, so that a use
/// hidden in code counts as much as one in a declaration.
/// </summary>
internal static class TypeReferences
{
    private const BindingFlags Declared = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance
                                          | BindingFlags.Static | BindingFlags.DeclaredOnly;

    private static readonly Dictionary<short, OperandType> OperandTypes = typeof(OpCodes)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(field => (OpCode)field.GetValue(null)!)
        .ToDictionary(code => code.Value, code => code.OperandType);

    /// <summary>
    /// Each written type of the assembly with the types of the same assembly that it uses, its lambdas', iterators' and async
    /// methods' code included.
    /// </summary>
    public static IEnumerable<(Type User, Type Used)> Within(Assembly assembly)
    {
        foreach (var group in assembly.GetTypes().GroupBy(WrittenOwner).Where(group => group.Key is not null))
        {
            var type = group.Key!;
            var used = new HashSet<Type>();
            foreach (var reference in group.SelectMany(part => Of(part)))
            {
                Collect(reference, used);
            }

            foreach (var target in used.Where(target => target.Assembly == assembly && target != type && IsWritten(target)))
            {
                yield return (type, target);
            }
        }
    }

    /// <summary>
    /// Whether the type is written in the assembly's code, and not one the compiler adds of its own, such as the shapes of
    /// anonymous objects and its attributes for nullability, which live outside the code's namespaces.
    /// </summary>
    private static bool IsWritten(Type type) =>
        !type.Name.StartsWith('<') && type.Namespace?.StartsWith("System", StringComparison.Ordinal) != true
                                   && type.Namespace?.StartsWith("Microsoft", StringComparison.Ordinal) != true;

    /// <summary>
    /// The written type whose code a type holds: itself, or for a closure or state machine that the compiler makes of a
    /// lambda, an iterator or an async method, the type that declares it; none for the compiler's own helpers.
    /// </summary>
    private static Type? WrittenOwner(Type type)
    {
        var owner = type;
        while (owner.Name.StartsWith('<') && owner.DeclaringType is { } declaring)
        {
            owner = declaring;
        }

        return IsWritten(owner) ? owner : null;
    }

    private static IEnumerable<Type?> Of(Type type) =>
    [
        type.BaseType,
        .. type.GetInterfaces(),
        .. type.CustomAttributes.Select(attribute => attribute.AttributeType),
        .. type.GetFields(Declared).Select(field => field.FieldType),
        .. type.GetProperties(Declared).Select(property => property.PropertyType),
        .. type.GetEvents(Declared).Select(happening => happening.EventHandlerType),
        .. type.GetMethods(Declared).Cast<MethodBase>().Concat(type.GetConstructors(Declared)).SelectMany(Of),
    ];

    private static IEnumerable<Type?> Of(MethodBase method) =>
    [
        (method as MethodInfo)?.ReturnType,
        .. method.GetParameters().Select(parameter => parameter.ParameterType),
        .. method.CustomAttributes.Select(attribute => attribute.AttributeType),
        .. InBody(method),
    ];

    private static void Collect(Type? type, HashSet<Type> used)
    {
        if (type is null || type.IsGenericParameter)
        {
            return;
        }

        if (type.HasElementType)
        {
            Collect(type.GetElementType(), used);
            return;
        }

        if (type.IsConstructedGenericType)
        {
            foreach (var argument in type.GetGenericArguments())
            {
                Collect(argument, used);
            }

            type = type.GetGenericTypeDefinition();
        }

        used.Add(type);
    }

    private static IEnumerable<Type?> InBody(MethodBase method)
    {
        var code = method.GetMethodBody()?.GetILAsByteArray();
        if (code is null)
        {
            yield break;
        }

        var typeArguments = method.DeclaringType!.IsGenericType ? method.DeclaringType.GetGenericArguments() : null;
        var methodArguments = method.IsGenericMethod ? method.GetGenericArguments() : null;
        for (var at = 0; at < code.Length;)
        {
            short value = code[at] == 0xFE ? (short)(0xFE00 | code[at + 1]) : code[at];
            at += code[at] == 0xFE ? 2 : 1;
            var operand = OperandTypes[value];
            if (operand is OperandType.InlineMethod or OperandType.InlineField or OperandType.InlineType
                or OperandType.InlineTok)
            {
                foreach (var used in Resolve(method.Module, BitConverter.ToInt32(code, at), typeArguments, methodArguments))
                {
                    yield return used;
                }
            }

            at += operand switch
            {
                OperandType.InlineNone => 0,
                OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
                OperandType.InlineVar => 2,
                OperandType.InlineI8 or OperandType.InlineR => 8,
                OperandType.InlineSwitch => 4 + 4 * BitConverter.ToInt32(code, at),
                _ => 4,
            };
        }
    }

    /// <summary>The type a token names, or the type that declares the member it names with the member's type arguments.</summary>
    private static IEnumerable<Type?> Resolve(Module module, int token, Type[]? typeArguments, Type[]? methodArguments)
    {
        var member = module.ResolveMember(token, typeArguments, methodArguments);
        if (member is Type type)
        {
            yield return type;
            yield break;
        }

        yield return member?.DeclaringType;
        if (member is MethodInfo { IsGenericMethod: true } generic)
        {
            foreach (var argument in generic.GetGenericArguments()) yield return argument;
        }
    }
}
