using System.Diagnostics;

namespace SundrelQuest.Tools.Audio;

/// <summary>Runs one of the sound programs that the machine has, with its arguments passed as they are, never through a shell.</summary>
internal static class ExternalTool
{
    /// <summary>Its standard output.</summary>
    /// <exception cref="AudioException">It is not installed, or it failed.</exception>
    public static string Run(string program, IEnumerable<string> arguments, string? input = null)
    {
        var start = new ProcessStartInfo(program)
        {
            RedirectStandardInput = input is not null,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }

        Process process;
        try
        {
            process = Process.Start(start) ?? throw new AudioException($"'{program}' did not start.");
        }
        catch (System.ComponentModel.Win32Exception)
        {
            throw new AudioException($"'{program}' is not installed. On Debian: {Packages}; to measure the lines, {RecogniserPackages}.");
        }

        using (process)
        {
            if (input is not null)
            {
                process.StandardInput.Write(input);
                process.StandardInput.Close();
            }

            var errors = process.StandardError.ReadToEndAsync();
            var output = process.StandardOutput.ReadToEnd();
            process.WaitForExit();
            return process.ExitCode == 0
                ? output + errors.Result
                : throw new AudioException($"'{program}' failed: {errors.Result.Trim()}");
        }
    }

    /// <summary>What to install for the verb.</summary>
    public const string Packages =
        "apt-get install rhvoice rhvoice-english (from non-free) abcmidi fluidsynth fluid-soundfont-gm sox vorbis-tools";

    /// <summary>What to install for the report's word error rate.</summary>
    public const string RecogniserPackages = "apt-get install pocketsphinx pocketsphinx-en-us";
}
