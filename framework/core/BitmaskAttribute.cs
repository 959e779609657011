namespace Tolvo.Core;

/// <summary>Marks an enumeration member that is edited as a bit mask.</summary>
public sealed class BitmaskAttribute(Type propertyType) : InspectorAttribute
{
    /// <summary>The enumeration type whose values make up the mask.</summary>
    public Type PropertyType => propertyType;
}
