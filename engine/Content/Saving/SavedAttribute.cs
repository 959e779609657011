namespace Tolvo.Engine;

/// <summary>Marks a field or property, public or not, that content may set and that copies carry over.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class SavedAttribute : Attribute;
