namespace Tolvo.Core;

/// <summary>Marks an enumeration member that is edited as a bit mask.</summary>
public sealed class BitmaskAttribute(Type propertyType) : InspectorAttribute
{
    public Type PropertyType => propertyType;
}
