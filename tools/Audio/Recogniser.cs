namespace SundrelQuest.Tools.Audio;

/// <summary>Hears a spoken line through the machine's speech recogniser, which knows general English and nothing of the game.</summary>
internal static class Recogniser
{
    private const string Model = "/usr/share/pocketsphinx/model/en-us";

    /// <summary>The rate the recogniser's model was trained at.</summary>
    private const int ListeningRate = 16000;

    /// <summary>The words the recogniser can hear at all.</summary>
    public static IReadOnlySet<string> Dictionary()
    {
        var file = Path.Combine(Model, "cmudict-en-us.dict");
        if (!File.Exists(file))
        {
            throw new AudioException($"The recogniser's dictionary is not at {file}. On Debian: {ExternalTool.RecogniserPackages}.");
        }

        // Other pronunciations of a word are written "word(2)".
        return File.ReadLines(file).Select(line => line.Split(' ', 2)[0].Split('(')[0]).ToHashSet(StringComparer.Ordinal);
    }

    /// <summary>What it heard in the line, in lower case.</summary>
    public static string Hear(string line, Workshop workshop)
    {
        var wave = workshop.File(".wav");

        // A little silence on each side lets it settle before the first word; the dither is seeded, so that a line is heard
        // the same each time it is measured.
        ExternalTool.Run("sox", ["-R", line, "-r", $"{ListeningRate}", "-c", "1", "-b", "16", wave, "pad", "0.3", "0.3"]);
        return ExternalTool.Run("pocketsphinx_continuous", ["-infile", wave, "-logfn", "/dev/null"]).Trim();
    }
}
