namespace Tolvo.Hardware;

/// <summary>The iOS output, whose native calls are inert in this build.</summary>
public sealed class iOSSpeaker : ISpeaker
{
    public float Volume => 1f;
    public float VolumeRatio => 1f;
    public string? AudioSource => "";
}
