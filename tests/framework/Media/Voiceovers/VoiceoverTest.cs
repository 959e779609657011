using Tolvo.Audio.Voiceovers;
using Tolvo.Audio.Voiceovers.Assets;

namespace Tolvo.Tests.Media;

/// <summary>The base of tests of the voiceover scheduler: lines are steady clips, told apart by their level.</summary>
public abstract class VoiceoverTest : AudioTest
{
    protected VoiceoverTest(Func<RuntimeOptions, RuntimeOptions>? configure = null) : base(configure)
    {
    }

    protected static VoiceoverManager Scheduler => VoiceoverManager.Instance;

    /// <summary>What the callbacks heard, as "start Name", "end Name" and so on.</summary>
    protected List<string> Heard { get; } = [];

    /// <summary>A line whose clip, "Audio/VO/name", sounds at a level for some seconds; no clip when the level is null.</summary>
    protected Voiceover Line(string name, float? level = 0.1f, float seconds = 1f, Action<Voiceover>? setUp = null)
    {
        if (level is { } heard)
        {
            AddClip("Audio/VO/" + name, heard, seconds);
        }

        var line = DataAsset.Create<Voiceover>();
        line.Name = name;
        setUp?.Invoke(line);
        return line;
    }

    protected static T Collection<T>(string name, params VoiceoverResource[] members) where T : VoiceoverResourceCollection
    {
        var collection = DataAsset.Create<T>();
        collection.Name = name;
        collection.Voiceovers = [.. members];
        return collection;
    }

    /// <summary>Requests a voiceover with callbacks that note what happens to it.</summary>
    protected void Request(VoiceoverResource resource) => Scheduler.Play(
        resource,
        onStart: copy => Note("start", copy),
        onEnd: copy => Note("end", copy),
        onInterrupt: copy => Note("interrupt", copy),
        onIgnore: copy => Note("ignore", copy));

    private void Note(string what, VoiceoverResource? copy) => Heard.Add($"{what} {NameOf(copy)}");

    /// <summary>A sequence's or random voiceover's member in play, else the line itself.</summary>
    private static string? NameOf(VoiceoverResource? copy) =>
        copy is VoiceoverResourceCollection { Current: { } member } ? $"{copy.Name}/{member.Name}" : copy?.Name;
}
