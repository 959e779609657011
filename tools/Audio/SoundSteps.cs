using System.Globalization;
using System.Text.RegularExpressions;

namespace SundrelQuest.Tools.Audio;

/// <summary>How each kind of sound is made, from speech or a score to a quiet-edged, levelled Ogg file.</summary>
internal static partial class SoundSteps
{
    public const int SampleRate = 48000;

    private const string SoundFont = "/usr/share/sounds/sf2/FluidR3_GM.sf2";

    /// <summary>How long the notes of a loop ring on; that tail is laid over the loop's start.</summary>
    private const double TailSeconds = 3;

    /// <summary>
    /// Every speaker is levelled to one loudness, so that no friend is quieter than another: the deep voices, whose peaks
    /// stand furthest above their average, reach about this far before their peaks stop them.
    /// </summary>
    public const double VoiceLoudness = -16;

    /// <summary>Music sits about here, under the voice.</summary>
    public const double MusicLoudness = -20;

    public const double EffectLoudness = -16;

    private static string Invariant(double value) => value.ToString("0.####", CultureInfo.InvariantCulture);

    public static void Voice(string text, string voice, int pitch, int rate, string output, Workshop workshop)
    {
        var spoken = workshop.File(".wav");
        ExternalTool.Run(
            "RHVoice-test", ["-p", voice, "-t", $"{pitch}", "-r", $"{rate}", "-q", "max", "-o", spoken], input: text);

        // Silence is cut from both ends, then the line gets a moment of air so that it never starts on a click.
        var (trimmed, aired) = (workshop.File(".wav"), workshop.File(".wav"));
        ExternalTool.Run("sox",
        [
            spoken, "-r", $"{SampleRate}", "-c", "1", trimmed, "silence", "1", "0.02", "0.5%", "reverse", "silence", "1", "0.02",
            "0.5%", "reverse",
        ]);
        ExternalTool.Run("sox", [Level(trimmed, VoiceLoudness, workshop), aired, "fade", "t", "0.01", "0", "0.04", "pad", "0.05", "0.1"]);
        Encode(aired, output, quality: 4);
    }

    /// <summary>A score rendered once through, its ringing tail folded onto its start, so that it loops without a seam.</summary>
    public static void Loop(string score, Workshop workshop, double loudness)
    {
        var (rendered, length) = Render(score, workshop);
        var (head, tail, folded) = (workshop.File(".wav"), workshop.File(".wav"), workshop.File(".wav"));
        ExternalTool.Run("sox", [rendered, head, "trim", "0", Invariant(length)]);
        ExternalTool.Run("sox", [rendered, tail, "trim", Invariant(length), Invariant(TailSeconds)]);
        ExternalTool.Run("sox", ["-m", "-v", "1", head, "-v", "1", tail, folded, "trim", "0", Invariant(length)]);
        Encode(Level(folded, loudness, workshop), Path.ChangeExtension(score, ".ogg"), quality: 3);
    }

    /// <summary>A score played through once, cut where it falls silent and faded there.</summary>
    public static void Effect(string score, Workshop workshop, double loudness)
    {
        var (rendered, _) = Render(score, workshop);
        var (trimmed, cut) = (workshop.File(".wav"), workshop.File(".wav"));
        ExternalTool.Run("sox", [rendered, trimmed, "reverse", "silence", "1", "0.01", "0.1%", "reverse"]);
        ExternalTool.Run("sox", [trimmed, cut, "fade", "t", "0.005", "0", "0.05"]);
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

    /// <summary>Turns a sound to a loudness in decibels of its average power, never letting its peaks above -1 dB.</summary>
    private static string Level(string wave, double loudness, Workshop workshop)
    {
        var stats = ExternalTool.Run("sox", [wave, "-n", "stats"]);
        var (average, peak) = (Stat(stats, "RMS lev dB"), Stat(stats, "Pk lev dB"));
        var gain = Math.Min(loudness - average, -1 - peak);
        var levelled = workshop.File(".wav");
        ExternalTool.Run("sox", [wave, levelled, "gain", Invariant(gain)]);
        return levelled;
    }

    private static double Stat(string stats, string name) =>
        Regex.Match(stats, $@"^{Regex.Escape(name)}\s+(-?[\d.]+|-inf)", RegexOptions.Multiline) is { Success: true } match
            && double.TryParse(match.Groups[1].Value, CultureInfo.InvariantCulture, out var value)
            ? value
            : throw new AudioException($"sox gave no '{name}' for a sound: is it silent?");

    /// <summary>The same settings give the same bytes, so that a file changes only when its sound does.</summary>
    private static void Encode(string wave, string output, int quality) =>
        ExternalTool.Run("oggenc", ["-Q", "-q", $"{quality}", "-s", "1", "-o", output, wave]);
}
