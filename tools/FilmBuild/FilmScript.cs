namespace SundrelQuest.FilmBuild;

/// <summary>One film as "Films/Films.script.yaml" describes it.</summary>
/// <param name="Stage">The template it is rendered from; its root clip player's default clip sets the length.</param>
/// <param name="Sounds">Clips mixed into its one sound track, which is kept mixed as <see cref="Soundtrack"/>.</param>
public sealed record FilmScript(
    string Name, string Stage, string Language, IReadOnlyList<FilmSound> Sounds, int Width, int Height, int Rate, int Quality, string Source)
{
    public const string ScriptPath = "Films/Films.script.yaml";

    /// <summary>Where the built film goes, among the built content.</summary>
    public string Output(string builtContent) => Path.Combine(builtContent, "Films", Name + FilmFile.Extension);

    /// <summary>
    /// Its sounds mixed into one Ogg file, beside the script: made from the sounds by the audio verb of the tools, as every
    /// other sound is, so that a film is rendered with no sound program.
    /// </summary>
    public string Soundtrack => Path.Combine(Path.GetDirectoryName(Source)!, "Soundtracks", Name + ".ogg");

    /// <summary>The length of the story in seconds, from the stage's root clip player, whose default clip sets it.</summary>
    /// <exception cref="FilmException">The stage is missing or has no clip to set the length.</exception>
    public float Length => StageTemplate.GetComponent<ClipPlayer>() is { } player && player[player.Default] is { } story
        ? story.Length
        : throw new FilmException($"The stage '{Stage}' has no default clip on its root to say how long the film is.");

    /// <summary>The template the film is shot on, from the running content.</summary>
    /// <exception cref="FilmException">There is none.</exception>
    public SceneObject StageTemplate => Resources.Find(Stage, typeof(SceneObject)) as SceneObject
        ?? throw new FilmException($"There is no stage at '{Stage}'.");

    /// <summary>Whether the film is missing or older than its script, its stage or its soundtrack.</summary>
    public bool IsStale(string content, string builtContent) =>
        IsOlderThanAny(Output(builtContent), [.. ScriptAndStage(content), .. Sounds.Count > 0 ? [Soundtrack] : Array.Empty<string>()]);

    /// <summary>Whether its soundtrack is missing or older than the script, the stage that sets its length, or a sound.</summary>
    public bool IsSoundtrackStale(string content) =>
        Sounds.Count > 0 && IsOlderThanAny(Soundtrack, [.. ScriptAndStage(content), .. Sounds.Select(sound => sound.File)]);

    /// <exception cref="ContentException">The script is missing or says something wrong.</exception>
    public static IEnumerable<FilmScript> Read(string content)
    {
        var path = Path.Combine(content, ScriptPath);
        var document = ContentParser.Parse(File.ReadAllText(path), path).AsMap();
        var size = document["size"]?.AsItems() is [var wide, var high] ? ((int)wide.AsFloat(), (int)high.AsFloat()) : (1280, 720);
        var rate = (int)(document["rate"]?.AsFloat() ?? 30f);
        var quality = (int)(document["quality"]?.AsFloat() ?? 70f);
        if (rate <= 0 || Time.StepsPerSecond % rate != 0)
        {
            throw (document["rate"] ?? document).Error($"The rate must divide {Time.StepsPerSecond}.");
        }

        foreach (var (name, entry) in (document["films"] ?? throw document.Error("The script has no 'films'.")).AsMap().Entries)
        {
            var fields = entry.AsMap();
            var stage = fields["stage"]?.AsText() ?? throw entry.Error($"Say which stage '{name.Text}' is shot on.");
            var sounds = fields["sounds"]?.AsItems().Select(sound => FilmSound.Read(sound.AsMap())).ToList() ?? [];
            var own = (int?)fields["quality"]?.AsFloat() ?? quality;
            var (width, height) = fields["size"]?.AsItems() is [var w, var h] ? ((int)w.AsFloat(), (int)h.AsFloat()) : size;
            yield return new FilmScript(name.Text, stage, fields["language"]?.AsText() ?? "eng", sounds, width, height, rate, own, path);
        }
    }

    private IEnumerable<string> ScriptAndStage(string content) => [Source, Path.Combine(content, Stage + ".yaml")];

    private static bool IsOlderThanAny(string made, IEnumerable<string> sources)
    {
        var file = new FileInfo(made);
        return !file.Exists || sources.Any(source => File.GetLastWriteTimeUtc(source) > file.LastWriteTimeUtc);
    }
}
