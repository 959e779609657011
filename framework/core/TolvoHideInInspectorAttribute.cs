namespace Tolvo.Core;

/// <summary>Marks a member that editing tools hide.</summary>
public sealed class TolvoHideInInspectorAttribute : InspectorAttribute;
