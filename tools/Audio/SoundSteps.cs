using System.Globalization;

namespace SundrelQuest.Tools.Audio;

/// <summary>How each kind of sound is made, from speech or a score to a quiet-edged, levelled Ogg file.</summary>
internal static class SoundSteps
{
    public const int SampleRate = 48000;

    private const string SoundFont = "/usr/share/sounds/sf2/FluidR3_GM.sf2";

    /// <summary>How long the notes of a loop ring on; that tail is laid over the loop's start.</summary>
    private const double TailSeconds = 3;

    /// <summary>
    /// Every speaker is levelled to one loudness, so that no friend is quieter than another: the deep voices, whose peaks
    /// stand furthest above their loudness, come within about two decibels of it before their peaks stop them.
    /// </summary>
    public const double VoiceLoudness = -18;

    /// <summary>
    /// Music sits this far under the voice, since the game plays it at full volume and ducks nothing: a child who cannot
    /// read follows the spoken lines, so they must stand well clear of the tune.
    /// </summary>
    public const double MusicLoudness = -24;

    /// <summary>Effects stand level with the voice, so that a tap's answer neither hides a line nor is lost under the music.</summary>
    public const double EffectLoudness = -18;

    /// <summary>How near full scale, in decibels, levelling may take a sound's peaks, leaving room for the encoder.</summary>
    private const double PeakCeiling = -1;

    private static string Invariant(double value) => value.ToString("0.####", CultureInfo.InvariantCulture);

    public static void Voice(string text, string voice, int pitch, int rate, string output, Workshop workshop)
    {
        var spoken = workshop.File(".wav");
        ExternalTool.Run(
            "RHVoice-test", ["-p", voice, "-t", $"{pitch}", "-r", $"{rate}", "-q", "max", "-o", spoken], input: text);

        // Silence is cut from both ends, then the line gets a moment of air so that it never starts on a click.
        var (trimmed, aired) = (workshop.File(".wav"), workshop.File(".wav"));
        Sox(
        [
            spoken, "-r", $"{SampleRate}", "-c", "1", trimmed, "silence", "1", "0.02", "0.5%", "reverse", "silence", "1", "0.02",
            "0.5%", "reverse",
        ]);
        Sox([Level(trimmed, VoiceLoudness, workshop), aired, "fade", "t", "0.01", "0", "0.04", "pad", "0.05", "0.1"]);
        Encode(aired, output, quality: 4);
    }

    /// <summary>A score rendered once through, its ringing tail folded onto its start, so that it loops without a seam.</summary>
    public static void Loop(string score, Workshop workshop, double loudness)
    {
        var (rendered, length) = Render(score, workshop);
        var (head, tail, folded) = (workshop.File(".wav"), workshop.File(".wav"), workshop.File(".wav"));
        Sox([rendered, head, "trim", "0", Invariant(length)]);
        Sox([rendered, tail, "trim", Invariant(length), Invariant(TailSeconds)]);
        Sox(["-m", "-v", "1", head, "-v", "1", tail, folded, "trim", "0", Invariant(length)]);
        Encode(Level(folded, loudness, workshop), Path.ChangeExtension(score, ".ogg"), quality: 3);
    }

    /// <summary>A score played through once, cut where it falls silent and faded there.</summary>
    public static void Effect(string score, Workshop workshop, double loudness)
    {
        var (rendered, _) = Render(score, workshop);
        var (trimmed, cut) = (workshop.File(".wav"), workshop.File(".wav"));
        Sox([rendered, trimmed, "reverse", "silence", "1", "0.01", "0.1%", "reverse"]);
        Sox([trimmed, cut, "fade", "t", "0.005", "0", "0.05"]);
        Encode(Level(cut, loudness, workshop), Path.ChangeExtension(score, ".ogg"), quality: 4);
    }

    /// <summary>The score through the synthesiser, with its tail, and how long the score itself lasts.</summary>
    private static (string Wave, double Seconds) Render(string score, Workshop workshop)
    {
        var midi = workshop.File(".mid");
        ExternalTool.Run("abc2midi", [score, "-o", midi]);
        var length = MidiLength.Seconds(File.ReadAllBytes(midi));
        var wave = workshop.File(".wav");
        ExternalTool.Run("fluidsynth", ["-ni", "-q", "-g", "0.5", "-r", $"{SampleRate}", "-F", wave, SoundFont, midi]);
        return (wave, length);
    }

    /// <summary>Turns a sound to a loudness in LUFS, as <see cref="LevellingGain"/> finds.</summary>
    private static string Level(string wave, double loudness, Workshop workshop)
    {
        var levelled = workshop.File(".wav");
        Sox([wave, levelled, "gain", Invariant(LevellingGain(Samples.Read(wave, workshop), loudness))]);
        return levelled;
    }

    /// <summary>
    /// The gain in decibels that brings a sound to a loudness as the ear weighs it, never letting its peaks above -1 dB.
    /// Levelled by plain power instead, a bright effect or a high voice would sound several decibels louder than a deep one.
    /// </summary>
    /// <exception cref="AudioException">The sound is silent.</exception>
    public static double LevellingGain(Samples sound, double loudness)
    {
        var measured = Loudness.Integrated(sound);
        var peak = sound.Values.Length == 0 ? 0 : sound.Values.Max(Math.Abs);
        return double.IsNegativeInfinity(measured) || peak == 0
            ? throw new AudioException("A sound is silent: there is nothing to level.")
            : Math.Min(loudness - measured, PeakCeiling - 20 * Math.Log10(peak));
    }

    /// <summary>
    /// sox with its dither seeded the same each time: rendering a line again must not change its file, or every render would
    /// touch every sound.
    /// </summary>
    private static string Sox(IEnumerable<string> arguments) => ExternalTool.Run("sox", ["-R", .. arguments]);

    /// <summary>The same settings give the same bytes, so that a file changes only when its sound does.</summary>
    private static void Encode(string wave, string output, int quality) =>
        ExternalTool.Run("oggenc", ["-Q", "-q", $"{quality}", "-s", "1", "-o", output, wave]);
}
