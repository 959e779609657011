namespace Tolvo.Core;

/// <summary>Marks the object that carries the frame-rate display.</summary>
public sealed class FPSDisplay : Component;
