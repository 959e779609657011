using System.CommandLine;
using System.Diagnostics;
using System.Formats.Tar;
using System.IO.Compression;
using SundrelQuest.Tools.Film;

namespace SundrelQuest.Tools.Release;

/// <summary>
/// The verb "release": self-contained builds of the game for players, each with the content and native libraries of its
/// platform, as folders and archives in artifacts/release.
/// </summary>
internal static class ReleaseCommand
{
    private const string ExecutableName = "SundrelQuest";

    public static Command Create()
    {
        var platforms = new Option<string[]>("--platform")
        {
            Description = "Build only for these platforms.",
            HelpName = string.Join('|', ShipPlatform.All.Select(platform => platform.Runtime)),
            DefaultValueFactory = _ => [.. ShipPlatform.All.Select(platform => platform.Runtime)],
            AllowMultipleArgumentsPerToken = true,
        };
        platforms.AcceptOnlyFromAmong([.. ShipPlatform.All.Select(platform => platform.Runtime)]);
        var command = new Command("release", "Makes the builds for players, with their content, and packs them.") { platforms };
        command.SetAction(line => Run(line.GetRequiredValue(platforms)));
        return command;
    }

    private static int Run(string[] runtimes)
    {
        try
        {
            // The films are built content, which the game's build renders or warns that it cannot: a build for players
            // must not ship without them, so here a film that cannot be rendered stops the release.
            if (FilmCommand.Run(all: false, only: null) != 0)
            {
                return Summary.Print(new { error = "The films could not be rendered." }, succeeded: false);
            }

            var checkout = Directory.GetParent(ContentFolders.Locate()[0])!.FullName;
            var game = GameIdentity.Read(Path.Combine(checkout, "content", "AppSettings.json"));
            var builds = ShipPlatform.All.Where(platform => runtimes.Contains(platform.Runtime))
                .Select(platform => Make(checkout, game, platform)).ToList();
            return Summary.Print(new { builds }, succeeded: true);
        }
        catch (Exception problem) when (problem is LaunchException or ReleaseException)
        {
            return Summary.Print(new { error = problem.Message }, succeeded: false);
        }
    }

    private static object Make(string checkout, GameIdentity game, ShipPlatform platform)
    {
        var clock = Stopwatch.StartNew();
        var releases = Path.Combine(checkout, "artifacts", "release");
        var name = $"{ExecutableName}-{game.Version}-{platform.Runtime}";
        var folder = Path.Combine(releases, name);
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, recursive: true);
        }

        Console.Error.WriteLine($"Building {name}");
        var bundle = platform.Bundled ? new MacBundle(folder, game) : null;
        Publish(checkout, platform.Runtime, bundle?.ProgramFolder ?? folder);
        bundle?.Complete(ExecutableName, Path.Combine(checkout, "artifacts", "content", "Icon.png"));
        var archive = Path.Combine(releases, name + platform.ArchiveExtension);
        Pack(folder, archive, platform.Zipped);
        return new
        {
            platform = platform.Runtime,
            folder = Path.GetRelativePath(checkout, folder),
            archive = Path.GetRelativePath(checkout, archive),
            megabytes = Math.Round(new FileInfo(archive).Length / 1e6, 1),
            seconds = Math.Round(clock.Elapsed.TotalSeconds, 1),
        };
    }

    /// <summary>Builds the game for the platform into the folder; the project's publish step adds the content.</summary>
    private static void Publish(string checkout, string runtime, string folder)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            ArgumentList =
            {
                "publish", Path.Combine(checkout, "app", "SundrelQuest.csproj"), "-c", "Release", "-r", runtime,
                "--self-contained", "-o", folder, "-nologo", "-v", "quiet",
            },
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        using var publish = Process.Start(start) ?? throw new ReleaseException("dotnet did not start.");

        // The build's messages are for the reader; the standard output is left to the summary.
        publish.OutputDataReceived += (_, line) =>
        {
            if (line.Data is not null)
            {
                Console.Error.WriteLine(line.Data);
            }
        };
        publish.BeginOutputReadLine();
        publish.WaitForExit();
        if (publish.ExitCode != 0)
        {
            throw new ReleaseException($"The build for {runtime} failed.");
        }
    }

    /// <summary>Packs the folder, itself at the archive's top, so that unpacking makes one folder.</summary>
    private static void Pack(string folder, string archive, bool zipped)
    {
        File.Delete(archive);
        if (zipped)
        {
            ZipFile.CreateFromDirectory(folder, archive, CompressionLevel.Optimal, includeBaseDirectory: true);
            return;
        }

        using var file = File.Create(archive);
        using var gzip = new GZipStream(file, CompressionLevel.Optimal);
        TarFile.CreateFromDirectory(folder, gzip, includeBaseDirectory: true);
    }
}
