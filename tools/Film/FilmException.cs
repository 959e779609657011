namespace SundrelQuest.Tools.Film;

/// <summary>A film cannot be made as its script asks.</summary>
internal sealed class FilmException(string message) : Exception(message);
