namespace Tolvo.Audio;

/// <summary>How the music is lowered under a sound and brought back.</summary>
/// <param name="InitialVolume">The music's volume before the ducking, which it returns to.</param>
/// <param name="TransitionTime">Seconds to go down, and again to come back.</param>
/// <param name="DuckedTime">Seconds held at the lowered volume.</param>
public record struct DuckMusicParams(
    float InitialVolume, float TransitionTime, float DuckedTime, float DuckedVolume, float VolumeChangePerSecond);
