namespace Tolvo.Engine;

/// <summary>One sound track of a film, and where its Ogg bytes lie.</summary>
internal sealed record FilmTrack(string Language, int Channels, int SampleRate, Range Bytes);
