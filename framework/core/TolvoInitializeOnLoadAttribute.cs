namespace Tolvo.Core;

/// <summary>Marks a class that editing tools set up when they load.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class TolvoInitializeOnLoadAttribute : Attribute;
