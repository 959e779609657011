namespace Tolvo.Core;

/// <summary>Tells editing tools how to show a member. None of these changes how the app runs.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public abstract class InspectorAttribute : Attribute;
