namespace Tolvo.Engine;

/// <summary>A reason why the app cannot start, as one sentence for whoever launched it.</summary>
public sealed class LaunchException(string message, Exception? cause = null) : Exception(message, cause);
