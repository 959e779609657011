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

    public string Name { get => _name; set => _name = value; }

    public bool IsEnabled { get => _isEnabled; set => _isEnabled = value; }

    public bool IsMuted { get => _isMuted; set => _isMuted = value; }

    public float Volume { get => _volume; set => _volume = value; }

    /// <summary>The track's language code, three letters by habit; any identifier the player tries may match.</summary>
    public string Language { get => _language; set => _language = value; }

    public uint SampleRate { get => _sampleRate; set => _sampleRate = value; }

    public ushort ChannelCount { get => _channelCount; set => _channelCount = value; }

    public override string ToString() => string.Create(
        CultureInfo.InvariantCulture,
        $"{nameof(VideoAudioTrackData)} ({nameof(ChannelCount)}=\"{ChannelCount}\", {nameof(IsEnabled)}=\"{IsEnabled}\", " +
        $"{nameof(IsMuted)}=\"{IsMuted}\", {nameof(Language)}=\"{Language}\", {nameof(Name)}=\"{Name}\", " +
        $"{nameof(SampleRate)}=\"{SampleRate}\", {nameof(Volume)}=\"{Volume}\")");
}
