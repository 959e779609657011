using System.Globalization;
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

    /// <summary>The start of the line by which a score asks for a loudness of its own, in LUFS, as an ambience under the music does.</summary>
    public const string LoudnessLine = "%%loudness ";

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
            yield return Score(score, PlaysOnce(score) ? SoundKind.Tune : SoundKind.Loop, SoundSteps.MusicLoudness);
        }

        foreach (var score in Sources(audio, "SFX", "*.abc"))
        {
            yield return Score(score, IsLoopingEffect(score) ? SoundKind.Loop : SoundKind.Effect, SoundSteps.EffectLoudness);
        }
    }

    /// <summary>The game plays an effect named "..._LOOP" over and over, so it is rendered to its score's length as music is.</summary>
    private static bool IsLoopingEffect(string score) => Path.GetFileNameWithoutExtension(score).EndsWith(LoopEnding, StringComparison.Ordinal);

    /// <exception cref="ContentException">The score's loudness line holds no number.</exception>
    private static SoundJob Score(string score, SoundKind kind, double loudness)
    {
        var (own, line) = OwnLoudness(score);
        var level = own ?? loudness;
        Action<Workshop> render = kind == SoundKind.Loop
            ? workshop => SoundSteps.Loop(score, workshop, level)
            : workshop => SoundSteps.Effect(score, workshop, level);
        return new SoundJob(score, Path.ChangeExtension(score, ".ogg"), kind, render, new SourceLine(score, line), level);
    }

    /// <summary>The loudness the score asks for, if any, and the line that asks (the first when none does).</summary>
    private static (double? Loudness, int Line) OwnLoudness(string score)
    {
        var number = 0;
        foreach (var line in File.ReadLines(score))
        {
            number++;
            if (line.Trim() is var text && text.StartsWith(LoudnessLine, StringComparison.Ordinal))
            {
                return double.TryParse(text[LoudnessLine.Length..], NumberStyles.Float, CultureInfo.InvariantCulture, out var lufs) && lufs < 0
                    ? (lufs, number)
                    : throw new ContentException(new SourceLine(score, number), $"Write the loudness as LUFS below zero, such as '{LoudnessLine}-31'.");
            }
        }

        return (null, 1);
    }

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
            jobs.Add(new SoundJob(
                script, output, SoundKind.Voice, workshop => SoundSteps.Voice(text, voice, pitch, rate, output, workshop), id.Source,
                SoundSteps.VoiceLoudness, text));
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
