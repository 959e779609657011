namespace SundrelQuest.FilmBuild;

/// <summary>A sound of a film: its Ogg file, when it starts and how loud it is.</summary>
public sealed record FilmSound(string File, float At, float Volume)
{
    /// <exception cref="ContentException">The clip is not there.</exception>
    public static FilmSound Read(ContentMap fields)
    {
        var clip = fields["clip"] ?? throw fields.Error("Say which clip is heard.");
        var file = ContentIndex.FilesAt(clip.AsText()).FirstOrDefault(found => found.Extension == ".ogg")
            ?? throw clip.Error($"There is no Ogg clip at '{clip.AsText()}'.");
        return new FilmSound(file.FullPath, fields["at"]?.AsFloat() ?? 0f, fields["volume"]?.AsFloat() ?? 1f);
    }
}
