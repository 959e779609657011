namespace Tolvo.Configurations;

/// <summary>Marks a configuration for which the app ships no document.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class IgnoreJsonCreationAttribute : Attribute;
