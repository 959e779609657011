using System.Globalization;
using SundrelQuest.Tools.Audio;
using Tolvo.Desktop;

namespace SundrelQuest.Tools.Film;

/// <summary>Renders one film: its stage drawn at each picture's moment on the stepped clock, and its sounds mixed down.</summary>
internal sealed class FilmShoot(FilmScript film, Workshop workshop)
{
    private const int SampleRate = 44100;
    private const float FadeSeconds = 0.8f;

    /// <summary>Writes the film; gives its number of pictures and its size in bytes.</summary>
    /// <exception cref="FilmException">The stage is missing or has no clip to set the length.</exception>
    public (int Frames, long Bytes) Render(string output)
    {
        var template = Resources.Find(film.Stage, typeof(SceneObject)) as SceneObject
            ?? throw new FilmException($"There is no stage at '{film.Stage}'.");
        var stage = EngineObject.Instantiate(template);
        var length = stage.GetComponent<ClipPlayer>() is { } player && player[player.Default] is { } story
            ? story.Length
            : throw new FilmException($"The stage '{film.Stage}' has no default clip on its root to say how long the film is.");
        var frames = Shoot(stage, (int)MathF.Ceiling(length * film.Rate));
        var tracks = film.Sounds.Count == 0 ? [] : new[] { new FilmFile.Track(film.Language, 1, SampleRate, Mix(length)) };

        using var bytes = new MemoryStream();
        FilmFile.Write(bytes, film.Width, film.Height, film.Rate, frames, tracks);
        Directory.CreateDirectory(Path.GetDirectoryName(output)!);
        AtomicFile.WriteAllBytes(output, bytes.ToArray());
        EngineObject.DestroyNow(stage);
        return (frames.Count, bytes.Length);
    }

    private List<byte[]> Shoot(SceneObject stage, int count)
    {
        // The world is 768 units high, as the game's screen is.
        var camera = new SceneObject("Film camera").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0f, 0f, -1000f);
        (camera.OrthographicSize, camera.ClearMode, camera.BackgroundColor) = (384f, ClearMode.SolidColor, Color.Black);
        camera.Aspect = (float)film.Width / film.Height;

        using var display = new OffscreenDisplay(film.Width, film.Height);
        var stepsPerFrame = Time.StepsPerSecond / film.Rate;
        var frames = new List<byte[]>(count);
        Runtime.Step();
        for (var frame = 0; frame < count; frame++)
        {
            display.DrawFrame();
            frames.Add(display.ReadScreen().EncodeToWebp(film.Quality));
            for (var step = 0; step < stepsPerFrame; step++)
            {
                Runtime.Step();
            }
        }

        EngineObject.DestroyNow(camera.SceneObject);
        return frames;
    }

    /// <summary>Each sound delayed to its moment and set to its volume, mixed to mono, cut to the film and faded out.</summary>
    private byte[] Mix(float length)
    {
        var placed = film.Sounds.Select(sound =>
        {
            var file = workshop.File(".wav");
            ExternalTool.Run("sox", ["-v", Number(sound.Volume), sound.File, "-r", $"{SampleRate}", "-c", "1", file, "pad", Number(sound.At)]);
            return file;
        }).ToList();
        var mixed = workshop.File(".wav");
        List<string> mixing = placed.Count > 1 ? ["-m", .. placed] : [.. placed];
        ExternalTool.Run("sox", [.. mixing, mixed, "trim", "0", Number(length), "fade", "t", "0", Number(length), Number(FadeSeconds)]);
        var ogg = workshop.File(".ogg");
        ExternalTool.Run("oggenc", ["-Q", "-q", "4", "-o", ogg, mixed]);
        return File.ReadAllBytes(ogg);
    }

    private static string Number(float value) => value.ToString("0.###", CultureInfo.InvariantCulture);
}
