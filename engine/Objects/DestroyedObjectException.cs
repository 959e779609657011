namespace Tolvo.Engine;

/// <summary>Raised when code uses an object that has been destroyed.</summary>
public sealed class DestroyedObjectException(EngineObject target)
    : InvalidOperationException($"{target} has been destroyed but is still being used.");
