namespace Tolvo.Engine;

/// <summary>A movement of named pieces, for a <see cref="ClipPlayer"/>. See docs/clips.md for how one is written.</summary>
public sealed class Clip : DataAsset
{
    [Saved] private List<ClipEvent> _events = [];

    /// <summary>In seconds.</summary>
    [Saved] public float Length { get; internal set; }

    /// <summary>What the clip does after its end.</summary>
    [Saved] public ClipWrap Wrap { get; set; } = ClipWrap.Once;

    /// <summary>For code that counts in frames. Curves are continuous, so it changes nothing that is seen.</summary>
    [Saved] public float FrameRate { get; set; } = 30f;

    /// <summary>The calls made as a player passes their times, in time order.</summary>
    public IReadOnlyList<ClipEvent> Events => _events;

    [Saved] internal ClipTrack[] Tracks { get; set; } = [];

    /// <summary>Adds an event for every player of this clip, unless it has that very one.</summary>
    public void AddEvent(ClipEvent added)
    {
        if (!_events.Contains(added))
        {
            _events.Insert(_events.FindLastIndex(other => other.Time <= added.Time) + 1, added);
        }
    }

    internal override void Read(ContentMap fields, ValueReader reader) => ClipReader.Read(this, fields, reader);
}
