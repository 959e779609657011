namespace SundrelQuest.Tools.Film;

/// <summary>One film as "Films/Films.script.yaml" describes it.</summary>
/// <param name="Stage">The template it is rendered from; its root clip player's default clip sets the length.</param>
/// <param name="Sounds">Clips mixed into its one sound track.</param>
internal sealed record FilmScript(
    string Name, string Stage, string Language, IReadOnlyList<FilmSound> Sounds, int Width, int Height, int Rate, int Quality, string Source)
{
    public const string ScriptPath = "Films/Films.script.yaml";

    /// <summary>Where the built film goes, among the built content.</summary>
    public string Output(string builtContent) => Path.Combine(builtContent, "Films", Name + FilmFile.Extension);

    /// <summary>Whether the film is missing or older than its script, its stage or a sound.</summary>
    public bool IsStale(string content, string builtContent)
    {
        var output = new FileInfo(Output(builtContent));
        IEnumerable<string> sources = [Source, Path.Combine(content, Stage + ".yaml"), .. Sounds.Select(sound => sound.File)];
        return !output.Exists || sources.Any(source => File.GetLastWriteTimeUtc(source) > output.LastWriteTimeUtc);
    }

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
}
