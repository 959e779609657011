namespace Tolvo.Hardware;

/// <summary>The iOS output, whose native calls are inert in this build.</summary>
public sealed class iOSSpeaker : ISpeaker
{
    /// <summary>Always 1, as the native side is inert.</summary>
    public float Volume => 1f;
    /// <summary>Always 1, as the native side is inert.</summary>
    public float VolumeRatio => 1f;
    /// <summary>Always empty, as the native side is inert.</summary>
    public string? AudioSource => "";
}
