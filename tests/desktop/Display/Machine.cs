/*
 * Finds out once per test run whether OpenGL and a window can be had, and runs helper programs.
 * The fact and theory attributes copy the reason found into Skip, where null lets the test run.
 * Static initialisers run in the order written, so IsRequired must stay above the two properties,
 * and WhyNoOpenGl above WhyNoWindow.
 */
using System.Diagnostics;

namespace Tolvo.Desktop.Tests.Display;

/// <summary>
/// What the machine offers to tests that draw. Where REQUIRE_DISPLAY is set they never skip, so a lack fails them.
/// </summary>
internal static class Machine
{
    private static readonly bool IsRequired = Environment.GetEnvironmentVariable("REQUIRE_DISPLAY") is { Length: > 0 };

    public static string? WhyNoOpenGl { get; } = IsRequired ? null : ProbeOpenGl();

    public static string? WhyNoWindow { get; } =
        IsRequired || (Environment.GetEnvironmentVariable("DISPLAY") is { Length: > 0 } && File.Exists("/usr/bin/xdotool"))
            ? WhyNoOpenGl
            : "Needs an X display and xdotool: run under xvfb-run.";

    /// <summary>Runs a program to its end.</summary>
    public static (int ExitCode, string Output) Run(ProcessStartInfo start)
    {
        start.RedirectStandardOutput = start.RedirectStandardError = true;
        using var process = Process.Start(start)!;
        // Both streams are read while the process runs, since a full pipe nobody empties would
        // block it.
        var (output, errors) = (process.StandardOutput.ReadToEndAsync(), process.StandardError.ReadToEndAsync());
        if (!process.WaitForExit(TimeSpan.FromMinutes(1)))
        {
            process.Kill();
        }

        // After a kill the process may take a moment to end, and ExitCode can be read only once it
        // has.
        process.WaitForExit();
        return (process.ExitCode, (output.Result + errors.Result).Trim());
    }

    private static string? ProbeOpenGl()
    {
        try
        {
            new OffscreenDisplay(1, 1).Dispose();
            return null;
        }
        catch (LaunchException exception)
        {
            return exception.Message;
        }
    }
}

public sealed class OpenGlFactAttribute : FactAttribute
{
    public OpenGlFactAttribute() => Skip = Machine.WhyNoOpenGl;
}

public sealed class OpenGlTheoryAttribute : TheoryAttribute
{
    public OpenGlTheoryAttribute() => Skip = Machine.WhyNoOpenGl;
}

public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute() => Skip = Machine.WhyNoWindow;
}
