namespace Tolvo.Engine;

/// <summary>Where the parts of a film lie in its bytes, and how many bytes the file has.</summary>
internal sealed record FilmLayout(int Width, int Height, float FrameRate, Range[] Frames, FilmTrack[] Tracks, int FileLength);
