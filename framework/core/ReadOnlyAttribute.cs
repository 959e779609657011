namespace Tolvo.Core;

/// <summary>Marks a member that is shown but not edited.</summary>
public sealed class ReadOnlyAttribute : InspectorAttribute;
