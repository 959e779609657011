namespace Tolvo.Core;

/// <summary>Marks a member that holds a value of a <see cref="TypeSafeEnum"/>.</summary>
public sealed class TypeSafeEnumAttribute(Type type) : InspectorAttribute
{
    /// <summary>The enumeration whose values the member may hold.</summary>
    public Type Type => type;
}
