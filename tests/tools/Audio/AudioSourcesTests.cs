/*
 * Checks how long a MIDI file is taken to last, and which sound files SoundJobs.Find derives from
 * a folder of voice scripts and music scores. The folder tests write small sources into a
 * temporary directory through Write, run Find over it, and compare the jobs' outputs, source lines
 * and loudness, or the file and line named in a ContentException. The MIDI test works on bytes in
 * memory and leaves the folder empty. xUnit builds a new instance for each test case, so none sees
 * another's sources.
 */
using SundrelQuest.Tools.Audio;

namespace SundrelQuest.Tools.Tests.Audio;

public sealed class AudioSourcesTests : IDisposable
{
    private readonly string _audio = Directory.CreateTempSubdirectory("sundrel-audio-test-").FullName;

    public void Dispose() => Directory.Delete(_audio, recursive: true);

    [Fact]
    public void AMidiFileLastsToItsTrackEndThroughEveryTempoChange()
    {
        byte[] file =
        [
            .. "MThd"u8, 0, 0, 0, 6, 0, 0, 0, 1, 0x01, 0xE0,
            .. "MTrk"u8, 0, 0, 0, 22,
            0x00, 0xFF, 0x51, 0x03, 0x07, 0xA1, 0x20,
            0x83, 0x60, 0x90, 0x3C, 0x40,
            0x83, 0x60, 0xFF, 0x51, 0x03, 0x03, 0xD0, 0x90,
            0x87, 0x40, 0xFF, 0x2F, 0x00,
        ];

        Assert.Equal(1.5, MidiLength.Seconds(file), precision: 9);

        // The converter ends its tracks a few ticks past the last bar (here 26): a loop that kept them would stumble there.
        byte[] padded = [.. file];
        // The fourth byte from the end rises from 0x40 to 0x5A, which is 26 more, yet the same 1.5
        // seconds are expected.
        padded[^4] = 0x5A;
        Assert.Equal(1.5, MidiLength.Seconds(padded), precision: 9);
        Assert.Throws<AudioException>(() => MidiLength.Seconds("RIFF0000WAVE"u8.ToArray()));
    }

    [Fact]
    public void EachLineOfAScriptBecomesAFileNamedByItsIdBesideTheScriptAndScoresBecomeSoundsBesideThemselves()
    {
        Write("VO/en-US/Cast.script.yaml", """
            cast: {Pip: {voice: slt, pitch: 120}}
            lines:
              PIP_HELLO: {as: Pip, text: Hello!}
              PIP_BYE: {as: Pip, text: Bye!}
            """);
        Write("Music/Tune.abc", "X:1\nK:C\nC|");
        Write("SFX/Pops/Pop.abc", "X:1\nK:C\nc|");

        var jobs = SoundJobs.Find(_audio).ToArray();

        // Outputs are compared in order, voice lines first, then music, then effects, with
        // backslashes turned so that the paths also match on Windows.
        Assert.Equal(
            ["VO/en-US/PIP_HELLO.ogg", "VO/en-US/PIP_BYE.ogg", "Music/Tune.ogg", "SFX/Pops/Pop.ogg"],
            jobs.Select(job => Path.GetRelativePath(_audio, job.Output).Replace('\\', '/')));
        Assert.Equal([3, 4, 1, 1], jobs.Select(job => job.Line.Line));
        Assert.All(SoundJobs.Find(_audio), job => Assert.True(job.IsStale));
    }

    [Fact]
    public void LinesAndEffectsAreLevelledAboveMusicAndAScoreMayAskForItsOwnLoudness()
    {
        Write("VO/en/Cast.script.yaml", "cast: {Pip: {voice: slt}}\nlines:\n  PIP_HI: {as: Pip, text: Hi!}");
        Write("Music/Air.abc", "X:1\n%%loudness -31\nK:C\nC|");
        Write("Music/Tune.abc", "X:1\nK:C\nC|");
        Write("SFX/Pop.abc", "X:1\nK:C\nc|");

        // In job order: the voice line, Air with the -31 it asks for, Tune with the music level of
        // -24, and the effect.
        Assert.Equal([-18.0, -31, -24, -18], SoundJobs.Find(_audio).Select(job => job.Loudness));

        Write("Music/Air.abc", "X:1\nK:C\n%%loudness quiet\nC|");
        // ToList walks the whole result, so the mistake surfaces even if Find only meets it while
        // being enumerated.
        var mistake = Assert.Throws<ContentException>(() => SoundJobs.Find(_audio).ToList());
        Assert.Matches(@"Air\.abc:3: .*LUFS below zero", mistake.Message);
    }

    [Theory]
    [InlineData("cast: {Pip: {voice: evgeniy-eng}}\nlines: {}", 1, "not one of the voices")]
    [InlineData("cast: {Pip: {voice: clb}}\nlines:\n  PIP_HI: {as: Pop, text: Hi}", 3, "'Pop' is not in the cast")]
    [InlineData("cast: {Pip: {voice: clb}}\nlines:\n  PIP_HI: {as: Pip}", 3, "has no text")]
    [InlineData("cast: {Pip: {voice: clb}}\nlines:\n  pip/../hi: {as: Pip, text: Hi}", 3, "is not a line id")]
    public void AMistakeInAScriptNamesItsFileAndLine(string script, int line, string problem)
    {
        Write("VO/en-US/Bad.script.yaml", script);

        var mistake = Assert.Throws<ContentException>(() => SoundJobs.Find(_audio).ToList());

        Assert.Matches($@"Bad\.script\.yaml:{line}: .*{problem}", mistake.Message);
    }

    private void Write(string path, string text)
    {
        // The directory starts empty, so the parent folders have to be made before the file.
        var full = Path.Combine(_audio, path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        File.WriteAllText(full, text);
    }
}
