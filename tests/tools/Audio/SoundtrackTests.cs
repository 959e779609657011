/*
 * Checks the mixing of a film's sounds into one track, and the file-time rules that decide when a
 * soundtrack or a film has to be made again. The mixing test runs real sound programs, and is
 * skipped where they do not answer; it measures peaks in stretches of the decoded result. The
 * staleness test needs no program: it writes empty files and moves their modification times, since
 * only their ages matter there.
 */
using SundrelQuest.FilmBuild;
using SundrelQuest.Tools.Audio;

namespace SundrelQuest.Tools.Tests.Audio;

public sealed class SoundtrackTests : IDisposable
{
    private readonly string _content = Directory.CreateTempSubdirectory("sundrel-soundtrack-test-").FullName;

    public void Dispose() => Directory.Delete(_content, recursive: true);

    [SoundProgramsFact("sox", "oggenc")]
    public void ASoundStartsAtItsMomentAtItsVolumeAndTheTrackIsCutToTheFilmAndFadedTheSameEachTime()
    {
        using var workshop = new Workshop();
        var tone = workshop.File(".wav");
        ExternalTool.Run("sox", ["-n", "-r", "44100", "-c", "1", tone, "synth", "3", "sine", "440", "vol", "0.5"]);
        var film = Film(new FilmSound(tone, At: 0.5f, Volume: 0.5f));

        Soundtrack.Mix(film, length: 2f, workshop);
        var mixed = Samples.Read(film.Soundtrack, workshop);
        // Both mixes write to the same path, so the first result's bytes are read before the
        // second replaces them.
        var first = File.ReadAllBytes(film.Soundtrack);
        Soundtrack.Mix(film, length: 2f, workshop);

        // The 3 second tone starting at 0.5 would run to 3.5, so a length of 2 shows the cut.
        Assert.Equal(2.0, (double)mixed.Frames / SoundSteps.SampleRate, precision: 2);
        Assert.InRange(Peak(mixed, 0, 0.45), 0, 0.01);
        // The tone's level of 0.5 times the sound's volume of 0.5 gives 0.25, the middle of this
        // range.
        Assert.InRange(Peak(mixed, 0.6, 1.1), 0.2, 0.3);
        Assert.InRange(Peak(mixed, 1.95, 2), 0, Peak(mixed, 1.25, 1.3) / 4);
        Assert.Equal(first, File.ReadAllBytes(film.Soundtrack));
    }

    [Fact]
    public void ASoundtrackIsMixedAgainAfterItsSoundsOrStageChangeAndTheFilmRenderedAgainAfterItsSoundtrack()
    {
        var sound = Write("Audio/Tune.ogg");
        var film = Film(new FilmSound(sound, 0, 1));
        var built = Path.Combine(_content, "built");
        Write("Films/Films.script.yaml");
        Write("Films/Stages/Short.yaml");
        // The sources are 10 minutes old and the two results 5, so everything starts up to date;
        // each step below makes one file 1 minute old and puts it back before trying the next.
        Write(Path.GetRelativePath(_content, film.Soundtrack), minutesAgo: 5);
        Write(Path.GetRelativePath(_content, film.Output(built)), minutesAgo: 5);
        Touch(film.Source, minutesAgo: 10);
        Touch(Path.Combine(_content, "Films/Stages/Short.yaml"), minutesAgo: 10);
        Touch(sound, minutesAgo: 10);
        Assert.False(film.IsSoundtrackStale(_content));
        Assert.False(film.IsStale(_content, built));

        Touch(sound, minutesAgo: 1);
        Assert.True(film.IsSoundtrackStale(_content));
        Touch(sound, minutesAgo: 10);
        Touch(Path.Combine(_content, "Films/Stages/Short.yaml"), minutesAgo: 1);
        Assert.True(film.IsSoundtrackStale(_content));

        Touch(Path.Combine(_content, "Films/Stages/Short.yaml"), minutesAgo: 10);
        Touch(film.Soundtrack, minutesAgo: 1);
        Assert.False(film.IsSoundtrackStale(_content));
        // The soundtrack, now 1 minute old, is newer than the film rendered 5 minutes ago.
        Assert.True(film.IsStale(_content, built));
        Assert.False(Film().IsSoundtrackStale(_content));
    }

    private FilmScript Film(params FilmSound[] sounds) =>
        new("Short", "Films/Stages/Short", "eng", sounds, 16, 16, 30, 70, Path.Combine(_content, "Films", "Films.script.yaml"));

    /// <summary>
    /// Turns seconds into positions by the sample rate alone, which fits sound of one channel; the
    /// end position is left out.
    /// </summary>
    private static double Peak(Samples sound, double from, double to) =>
        sound.Values[(int)(from * SoundSteps.SampleRate)..(int)(to * SoundSteps.SampleRate)].Max(Math.Abs);

    private string Write(string path, int minutesAgo = 10)
    {
        var full = Path.Combine(_content, path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        File.WriteAllText(full, "");
        Touch(full, minutesAgo);
        return full;
    }

    private static void Touch(string file, int minutesAgo) => File.SetLastWriteTimeUtc(file, DateTime.UtcNow.AddMinutes(-minutesAgo));
}
