/*
 * Runs the built game as a child process and judges it by its exit code, its output and the files
 * it leaves. Game builds each command line, with the test's own temporary folder as the data
 * directory. AssertFails expects a launch that gives up by itself, while OpenAndEnd waits for a
 * window and then asks the process to stop. Dispose deletes the folder, so launches share data
 * only within one test.
 */
using System.Diagnostics;

namespace Tolvo.Desktop.Tests.Display;

/// <summary>Starts the real program.</summary>
public sealed class LaunchTests : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("sundrel-launch-");

    [Theory]
    [InlineData("--size", "big", "--size needs a size")]
    [InlineData("--seed", "1.5", "--seed needs a whole number")]
    [InlineData("--colour", "red", "--colour")]
    public void ABadOptionIsToldInOneSentence(string option, string value, string words) =>
        AssertFails(Game(option, value), words);

    [WindowFact]
    public void WhatTheMachineLacksIsToldInOneSentence()
    {
        // A Wayland name that leads nowhere, looked for in an empty runtime folder, must fail like
        // having no display variables.
        var blind = Game();
        blind.Environment.Remove("DISPLAY");
        blind.Environment["WAYLAND_DISPLAY"] = "none";
        blind.Environment["XDG_RUNTIME_DIR"] = _folder.FullName;
        AssertFails(blind, "no display");
        foreach (var name in (string[])["WAYLAND_DISPLAY", "XDG_RUNTIME_DIR"])
        {
            blind.Environment.Remove(name);
        }

        AssertFails(blind, "no display");

        var outdated = Game();
        outdated.Environment["SDL_OPENGL_LIBRARY"] = "none";
        AssertFails(outdated, "OpenGL 3.3");

        var unwritable = Game();
        // Index 2 is the value of --data-dir, after the assembly path and the option itself;
        // nothing can be created beneath /dev/null.
        unwritable.ArgumentList[2] = "/dev/null/data";
        AssertFails(unwritable, "cannot be written to");
        AssertFails(Game("--settings", "missing.json"), "settings file");
    }

    [WindowFact]
    public void TheGameOpensItsWindowAndEndsCleanlyWhenAsked() => OpenAndEnd();

    [WindowFact]
    public void ALaunchLeavesWhatItCompiledForTheNextAndPassesOverADamagedList()
    {
        var list = Path.Combine(_folder.FullName, SundrelQuest.CodeProfile.FolderName, SundrelQuest.CodeProfile.FileName);
        OpenAndEnd();
        Assert.True(new FileInfo(list).Length > 0);

        // A process killed as it writes the list leaves it cut short. The next launch writes its own, whose length depends
        // on how far it got before it was ended, so it is known by its bytes.
        var cut = File.ReadAllBytes(list)[..(int)(new FileInfo(list).Length / 2)];
        File.WriteAllBytes(list, cut);
        OpenAndEnd();
        var rewritten = File.ReadAllBytes(list);
        Assert.True(rewritten.Length > 0 && !rewritten.AsSpan().SequenceEqual(cut));
    }

    public void Dispose() => _folder.Delete(recursive: true);

    private void OpenAndEnd()
    {
        using var game = Process.Start(Game("--size", "640x360"))!;
        try
        {
            // With --sync the search waits for a visible window of this process, so the signal
            // below is not sent before the window is up.
            var found =
                Machine.Run(new ProcessStartInfo("xdotool", $"search --sync --all --onlyvisible --pid {game.Id} --name Sundrel"));
            Assert.Equal(0, found.ExitCode);

            Machine.Run(new ProcessStartInfo("sh", ["-c", $"kill -TERM {game.Id}"]));
            Assert.True(game.WaitForExit(TimeSpan.FromSeconds(30)));
            // Zero shows that the game handled the signal and closed down by itself rather than
            // being cut off.
            Assert.Equal(0, game.ExitCode);
        }
        finally
        {
            // Ends the game when a check above failed; for one that has already exited it does
            // nothing.
            game.Kill();
        }
    }

    private static void AssertFails(ProcessStartInfo game, string words)
    {
        var (exitCode, output) = Machine.Run(game);

        Assert.NotEqual(0, exitCode);
        // Run trims the output, so a single element after the split means exactly one line.
        Assert.Contains(words, Assert.Single(output.Split('\n')));
    }

    private ProcessStartInfo Game(params string[] options) =>
        new("dotnet", [typeof(SundrelQuest.GameLaunch).Assembly.Location, "--data-dir", _folder.FullName, .. options]);
}
