namespace Tolvo.Engine;

/// <summary>A method that is called on the components of the player's object when a clip passes a time, in seconds.</summary>
public sealed record ClipEvent(float Time, string Method, object? Argument = null);
