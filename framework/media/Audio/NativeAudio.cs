namespace Tolvo.Audio;

/// <summary>The device's own audio controls, which do nothing on this platform.</summary>
public static class NativeAudio
{
    /// <summary>Starts the device's audio session.</summary>
    public static void Init()
    {
    }

    /// <summary>Ends the device's audio session.</summary>
    public static void Close()
    {
    }

    /// <summary>Sends sound to the speaker even with headphones in.</summary>
    public static void ForceSpeaker()
    {
    }

    /// <summary>Makes the ring/silent switch mute the app's sound, or not.</summary>
    public static void SetRingSilentSwitch(bool enable)
    {
    }

    /// <summary>Whether headphones are plugged in; always false here.</summary>
    public static bool AreHeadphonesPluggedIn() => false;
}
