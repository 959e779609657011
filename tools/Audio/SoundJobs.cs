using System.Text.RegularExpressions;

namespace SundrelQuest.Tools.Audio;

/// <summary>
/// Finds the sources under the audio folder: voice scripts ("VO/&lt;locale&gt;/X.script.yaml"), scores of looping music
/// ("Music/X.abc") and scores of effects ("SFX/.../X.abc").
/// </summary>
internal static partial class SoundJobs
{
    public const string ScriptExtension = ".script.yaml";

    /// <summary>The line by which a score of music asks to be played through once, not looped.</summary>
    public const string PlaysOnceLine = "%%plays once";

    /// <summary>How the game names an effect that it plays over and over.</summary>
    private const string LoopEnding = "_LOOP";

    /// <summary>The voices that may be used in a product; the package's others are for non-commercial use only.</summary>
    private static readonly string[] Voices = ["clb", "slt", "bdl", "alan"];

    public static IEnumerable<SoundJob> Find(string audio)
    {
        foreach (var script in Sources(audio, "VO", "*" + ScriptExtension))
        {
            foreach (var job in ReadScript(script))
            {
                yield return job;
            }
        }

        foreach (var score in Sources(audio, "Music", "*.abc"))
        {
            yield return PlaysOnce(score)
                ? Score(score, SoundKind.Tune, workshop => SoundSteps.Effect(score, workshop, SoundSteps.MusicLoudness))
                : Score(score, SoundKind.Loop, workshop => SoundSteps.Loop(score, workshop, SoundSteps.MusicLoudness));
        }

        foreach (var score in Sources(audio, "SFX", "*.abc"))
        {
            yield return IsLoopingEffect(score)
                ? Score(score, SoundKind.Loop, workshop => SoundSteps.Loop(score, workshop, SoundSteps.EffectLoudness))
                : Score(score, SoundKind.Effect, workshop => SoundSteps.Effect(score, workshop, SoundSteps.EffectLoudness));
        }
    }

    /// <summary>The game plays an effect named "..._LOOP" over and over, so it is rendered to its score's length as music is.</summary>
    private static bool IsLoopingEffect(string score) => Path.GetFileNameWithoutExtension(score).EndsWith(LoopEnding, StringComparison.Ordinal);

    private static SoundJob Score(string score, SoundKind kind, Action<Workshop> render) =>
        new(score, Path.ChangeExtension(score, ".ogg"), kind, render, new SourceLine(score, 1));

    private static IEnumerable<string> Sources(string audio, string folder, string pattern) =>
        Directory.Exists(Path.Combine(audio, folder))
            ? Directory.EnumerateFiles(Path.Combine(audio, folder), pattern, SearchOption.AllDirectories).Order(StringComparer.Ordinal)
            : [];

    /// <exception cref="ContentException">The script names an unknown speaker or voice, or a line has no text.</exception>
    private static List<SoundJob> ReadScript(string script)
    {
        var document = ContentParser.Parse(File.ReadAllText(script), script).AsMap();
        var cast = new Dictionary<string, (string Voice, int Pitch, int Rate)>(StringComparer.Ordinal);
        foreach (var (name, part) in (document["cast"] ?? throw document.Error("The script has no 'cast'.")).AsMap().Entries)
        {
            var fields = part.AsMap();
            var voice = fields["voice"]?.AsText() ?? throw part.Error($"Say which voice '{name.Text}' has.");
            cast[name.Text] = Array.IndexOf(Voices, voice) >= 0
                ? (voice, Percent(fields, "pitch"), Percent(fields, "rate"))
                : throw part.Error($"'{voice}' is not one of the voices {string.Join(", ", Voices)}.");
        }

        List<SoundJob> jobs = [];
        foreach (var (id, line) in (document["lines"] ?? throw document.Error("The script has no 'lines'.")).AsMap().Entries)
        {
            var fields = line.AsMap();
            var speaker = fields["as"]?.AsText() ?? throw line.Error($"Say who speaks '{id.Text}' with 'as'.");
            var (voice, pitch, rate) = cast.TryGetValue(speaker, out var found) ? found : throw line.Error($"'{speaker}' is not in the cast.");
            var text = fields["text"]?.AsText() is { Length: > 0 } written ? written : throw line.Error($"'{id.Text}' has no text.");
            if (!LineId().IsMatch(id.Text))
            {
                throw id.Error($"'{id.Text}' is not a line id: use capitals, digits and '_'.");
            }

            var output = Path.Combine(Path.GetDirectoryName(script)!, id.Text + ".ogg");
            jobs.Add(new SoundJob(script, output, SoundKind.Voice, workshop => SoundSteps.Voice(text, voice, pitch, rate, output, workshop), id.Source, text));
        }

        return jobs;
    }

    /// <summary>Whether a score of music asks not to be made a loop, as a jingle does.</summary>
    private static bool PlaysOnce(string score) => File.ReadLines(score).Any(line => line.Trim() == PlaysOnceLine);

    private static int Percent(ContentMap fields, string key) =>
        fields[key] is { } value ? (int)Math.Clamp(value.AsFloat(), 50, 200) : 100;

    [GeneratedRegex("^[A-Z0-9_]+$")]
    private static partial Regex LineId();
}
