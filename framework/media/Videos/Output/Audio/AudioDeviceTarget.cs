namespace Tolvo.Videos.Output.Audio;

/// <summary>Lets the player send the sound straight to the speakers.</summary>
public class AudioDeviceTarget : AudioTarget
{
    /// <summary>Sends the sound straight to the device.</summary>
    public override VideoAudioOutputMode OutputMode => VideoAudioOutputMode.Direct;
}
