namespace Tolvo.Engine;

/// <summary>Marks statics that belong to the process, not to a run of the app, such as caches of reflection.</summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Field, Inherited = false)]
public sealed class SharedAcrossRunsAttribute : Attribute;
