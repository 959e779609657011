using System.Globalization;

namespace Tolvo.Videos.Assets;

/// <summary>What the authors know of one sound track of a film; playing reads only its volume and language.</summary>
public sealed class VideoAudioTrackData
{
    [Saved] private string _name = "";
    [Saved] private bool _isEnabled = true;
    [Saved] private bool _isMuted;
    [Saved] private float _volume = 1f;
    [Saved] private string _language = "";
    [Saved] private uint _sampleRate;
    [Saved] private ushort _channelCount;

    /// <summary>A label for the track, written from its number, channels, rate and language when a clip is taken.</summary>
    public string Name { get => _name; set => _name = value; }

    /// <summary>Whether the authors meant the track to be heard; playing does not read it.</summary>
    public bool IsEnabled { get => _isEnabled; set => _isEnabled = value; }

    /// <summary>Whether the authors meant the track to be silent; playing does not read it.</summary>
    public bool IsMuted { get => _isMuted; set => _isMuted = value; }

    /// <summary>The track's volume from 0 to 1, multiplied with the audio target's.</summary>
    public float Volume { get => _volume; set => _volume = value; }

    /// <summary>The track's language code, three letters by habit; any identifier the player tries may match.</summary>
    public string Language { get => _language; set => _language = value; }

    /// <summary>Samples a second, read from the clip.</summary>
    public uint SampleRate { get => _sampleRate; set => _sampleRate = value; }

    /// <summary>The number of channels, read from the clip.</summary>
    public ushort ChannelCount { get => _channelCount; set => _channelCount = value; }

    /// <summary>Every field by name, for logs.</summary>
    public override string ToString() => string.Create(
        CultureInfo.InvariantCulture,
        $"{nameof(VideoAudioTrackData)} ({nameof(ChannelCount)}=\"{ChannelCount}\", {nameof(IsEnabled)}=\"{IsEnabled}\", " +
        $"{nameof(IsMuted)}=\"{IsMuted}\", {nameof(Language)}=\"{Language}\", {nameof(Name)}=\"{Name}\", " +
        $"{nameof(SampleRate)}=\"{SampleRate}\", {nameof(Volume)}=\"{Volume}\")");
}
