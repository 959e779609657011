namespace Tolvo.Audio;

/// <summary>The device's own audio controls, which do nothing on this platform.</summary>
public static class NativeAudio
{
    public static void Init()
    {
    }

    public static void Close()
    {
    }

    public static void ForceSpeaker()
    {
    }

    public static void SetRingSilentSwitch(bool enable)
    {
    }

    public static bool AreHeadphonesPluggedIn() => false;
}
