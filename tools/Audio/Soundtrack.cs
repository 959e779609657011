using System.Globalization;
using SundrelQuest.FilmBuild;

namespace SundrelQuest.Tools.Audio;

/// <summary>
/// A film's sounds mixed into its one soundtrack, which is kept beside its script for the film's rendering to take in:
/// each sound delayed to its moment and set to its volume, mixed to mono, cut to the film's length and faded out.
/// </summary>
internal static class Soundtrack
{
    private const float FadeSeconds = 0.8f;

    /// <exception cref="AudioException">A sound program is missing or fails.</exception>
    public static void Mix(FilmScript film, float length, Workshop workshop)
    {
        var placed = film.Sounds.Select(sound =>
        {
            var file = workshop.File(".wav");
            Sox(["-v", Number(sound.Volume), sound.File, "-r", $"{FilmShoot.SampleRate}", "-c", "1", file, "pad", Number(sound.At)]);
            return file;
        }).ToList();
        var mixed = workshop.File(".wav");
        List<string> mixing = placed.Count > 1 ? ["-m", .. placed] : [.. placed];
        // The encoder takes 16-bit samples, whatever the sounds were.
        Sox([.. mixing, "-b", "16", mixed, "trim", "0", Number(length), "fade", "t", "0", Number(length), Number(FadeSeconds)]);
        Directory.CreateDirectory(Path.GetDirectoryName(film.Soundtrack)!);

        // Seeded as the other sounds are, so that mixing again changes the file only when the sound changes.
        ExternalTool.Run("oggenc", ["-Q", "-q", "4", "-s", "1", "-o", film.Soundtrack, mixed]);
    }

    private static void Sox(IEnumerable<string> arguments) => ExternalTool.Run("sox", ["-R", .. arguments]);

    private static string Number(float value) => value.ToString("0.###", CultureInfo.InvariantCulture);
}
