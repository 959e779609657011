namespace Tolvo.Audio;

/// <summary>One fade of a source's volume.</summary>
/// <param name="Tag">The looping sound faded, or null for music.</param>
/// <param name="StopOnEnd">For a fade-in, that the source starts as a one-shot; for a fade-out, that it is stopped and
/// cleared at the end rather than paused.</param>
public record struct AudioFadeParams(string? Tag, AudioSource? Source, float InitialVolume, float EndVolume, bool StopOnEnd);
