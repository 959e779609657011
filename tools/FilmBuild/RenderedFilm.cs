namespace SundrelQuest.FilmBuild;

/// <summary>A film written by <see cref="FilmBuilder"/>: its number of pictures and its size in bytes.</summary>
public sealed record RenderedFilm(FilmScript Film, int Frames, long Bytes);
