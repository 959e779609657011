namespace SundrelQuest.Tools.Release;

/// <summary>A build for players could not be made.</summary>
internal sealed class ReleaseException(string message) : Exception(message);
