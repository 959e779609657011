namespace Tolvo.Core;

/// <summary>A keyed message for observers.</summary>
public readonly record struct Notification(string Key, params object?[] Args);
