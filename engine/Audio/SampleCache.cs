namespace Tolvo.Engine;

/// <summary>Bounds the memory of decoded sound by unloading the clips that were heard longest ago.</summary>
internal static class SampleCache
{
    public const long Budget = 48 << 20;

    private static readonly HashSet<AudioClip> Loaded = [];

    public static long Bytes { get; private set; }

    public static void Admit(AudioClip clip)
    {
        // Clips that are sounding stay, even over budget: they would only be decoded again at once.
        while (Bytes + clip.DataBytes > Budget && Loaded.MinBy(other => other.LastHeard) is { } oldest
            && oldest.LastHeard < Time.Frame - 1)
        {
            oldest.Unload();
        }

        Loaded.Add(clip);
        Bytes += clip.DataBytes;
    }

    public static void Forget(AudioClip clip) => Bytes -= Loaded.Remove(clip) ? clip.DataBytes : 0;
}
