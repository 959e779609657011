namespace SundrelQuest.FilmBuild;

/// <summary>A film cannot be made as its script asks.</summary>
public sealed class FilmException(string message) : Exception(message);
