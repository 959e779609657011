namespace SundrelQuest.Tools.Audio;

/// <summary>A sound that cannot be rendered, with the reason.</summary>
internal sealed class AudioException(string message) : Exception(message);
