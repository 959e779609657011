namespace Tolvo.Core;

/// <summary>Marks a number that must not be negative.</summary>
public sealed class NonNegativeAttribute : InspectorAttribute;
