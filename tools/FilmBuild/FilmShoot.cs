using Tolvo.Desktop;

namespace SundrelQuest.FilmBuild;

/// <summary>Renders one film: its stage drawn at each picture's moment on the stepped clock, with its mixed soundtrack.</summary>
public sealed class FilmShoot(FilmScript film)
{
    /// <summary>The rate that soundtracks are mixed at.</summary>
    public const int SampleRate = 44100;

    /// <summary>Writes the film; gives its number of pictures and its size in bytes.</summary>
    /// <exception cref="FilmException">The stage is missing, has no clip to set the length, or its soundtrack is not mixed.</exception>
    public (int Frames, long Bytes) Render(string output)
    {
        var length = film.Length;
        var tracks = film.Sounds.Count == 0 ? [] : new[] { new FilmFile.Track(film.Language, 1, SampleRate, Soundtrack()) };
        var stage = EngineObject.Instantiate(film.StageTemplate);
        var frames = Shoot(stage, (int)MathF.Ceiling(length * film.Rate));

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

    /// <exception cref="FilmException">The soundtrack has not been mixed.</exception>
    private byte[] Soundtrack() => File.Exists(film.Soundtrack)
        ? File.ReadAllBytes(film.Soundtrack)
        : throw new FilmException($"The film '{film.Name}' has sounds but no soundtrack at {film.Soundtrack}: 'tools audio' mixes it.");
}
