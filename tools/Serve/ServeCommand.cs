/*
 * Builds the "serve" command and runs it in one of two ways. By default the action gathers the
 * loopback services and hands them to Run, which hosts them in one server and blocks until
 * shutdown. With --hostile it calls RunHostile instead, which starts a different server and waits
 * for a signal or a time limit. Both paths construct the server first, then write the settings
 * file that points the game at it, and end with a JSON summary whose return value becomes the exit
 * code.
 */
using System.CommandLine;
using System.Net;
using System.Runtime.InteropServices;

namespace SundrelQuest.Tools.Serve;

/// <summary>The verb "serve": runs the game's online services on this machine until it is interrupted.</summary>
internal static class ServeCommand
{
    public static Command Create()
    {
        // Left without a default factory, so an omitted option reads as 0, the value that stands
        // for any free port.
        var port = new Option<ushort>("--port") { Description = $"The port on {IPAddress.Loopback}; by default any free one." };
        var settings = new Option<FileInfo>("--settings")
        {
            Description = "Where to write the settings file for the game.",
            DefaultValueFactory = _ => new FileInfo(Path.Combine("artifacts", "loopback.json")),
        };
        var configs = new Option<DirectoryInfo>("--configs")
        {
            Description = "The folder of configuration documents; by default the game's own.",
        }.AcceptExistingOnly();
        var country = new Option<string>("--country")
        {
            Description = "The country in which clients are placed.",
            DefaultValueFactory = _ => "US",
        };
        var region = new Option<string>("--region") { Description = "The region within that country." };
        var content = new Option<DirectoryInfo>("--content")
        {
            Description = "The folder of downloadable content to host; by default none is hosted.",
        }.AcceptExistingOnly();
        var accounts = new Option<DirectoryInfo>("--accounts")
        {
            Description = "The folder where the accounts service keeps its users.",
            DefaultValueFactory = _ => new DirectoryInfo(Path.Combine("artifacts", "accounts")),
        };
        var creatives = new Option<DirectoryInfo>("--creatives")
        {
            Description = "The root of the network's asset host: our apps' creatives in \"prod\", the hub's in \"TolvoNetworkHub\"; by default what \"tools creatives\" built, when it has.",
        }.AcceptExistingOnly();
        // The accepted words are the keys of HostileModes, so a new enum member becomes a valid
        // choice without a change here. A member named FooBar would be typed as foo-bar.
        var hostile = new Option<string>("--hostile")
        {
            Description = "Plays every service as a hostile server does instead, on loopback addresses only.",
            HelpName = "MODE",
        }.AcceptOnlyFromAmong([.. HostileModes.Keys]);
        var command = new Command("serve", "Runs the online services locally.")
        {
            port, settings, configs, country, region, content, accounts, creatives, hostile,
        };
        command.SetAction(line =>
        {
            // Checked before anything else is built: in this mode only --settings is still read,
            // and the other options have no effect.
            if (line.GetValue(hostile) is { } mode)
            {
                // The lookup can't miss, because the parser has already rejected words that aren't
                // keys.
                return RunHostile(HostileModes[mode], line.GetRequiredValue(settings).FullName);
            }

            // The game's own folder is located only when --configs is absent.
            var folder = line.GetValue(configs)?.FullName ?? Path.Combine(ContentFolders.Locate()[0], "Configs");
            using var configuration = new ConfigurationService(folder)
            {
                Country = line.GetRequiredValue(country),
                Region = line.GetValue(region) ?? "",
            };
            // Binds a UDP port of its own and starts answering in its constructor, so --port
            // doesn't govern it. Run blocks inside this action, which keeps the responder alive
            // until the server has stopped.
            using var time = new NtpResponder();
            ILoopbackService[] hosted =
            [
                configuration, new AccountsService(line.GetRequiredValue(accounts).FullName), time,
                new NetworkService(line.GetValue(creatives)?.FullName ?? BuiltCreatives()),
            ];
            // Content is hosted only on request; without the option the list stays as it is.
            hosted = line.GetValue(content) is { } files ? [.. hosted, new ContentService(files.FullName)] : hosted;
            return Run(line.GetValue(port), line.GetRequiredValue(settings).FullName, hosted);
        });
        return command;
    }

    /// <summary>The hostile modes by the names that the command line gives them.</summary>
    private static Dictionary<string, HostileMode> HostileModes { get; } = Enum.GetValues<HostileMode>().ToDictionary(
        mode => string.Concat(mode.ToString().Select((letter, index) => char.IsUpper(letter) && index > 0 ? $"-{char.ToLowerInvariant(letter)}" : $"{char.ToLowerInvariant(letter)}")));

    /// <summary>Longer than any run against the hostile server: it ends by itself, should its caller forget it.</summary>
    private static readonly TimeSpan MostHostileTime = TimeSpan.FromMinutes(30);

    private static int RunHostile(HostileMode mode, string settings)
    {
        // Declared before the signal registrations, since locals are disposed in reverse order:
        // the handlers are unregistered before the event they set goes away.
        using var ended = new ManualResetEventSlim();
        void End(PosixSignalContext signal)
        {
            // Cancels the default handling, which would end the process before the summary is
            // printed.
            signal.Cancel = true;
            ended.Set();
        }

        using var interrupted = PosixSignalRegistration.Create(PosixSignal.SIGINT, End);
        using var terminated = PosixSignalRegistration.Create(PosixSignal.SIGTERM, End);
        using var server = new HostileServer(mode);
        server.WriteSettings(settings);
        Console.WriteLine($"Serving {mode} answers at {server.Address} until Ctrl+C. Start the game with: --settings {settings}");
        // Returns on a signal or after the time limit. The result is ignored, so both count as
        // success.
        ended.Wait(MostHostileTime);
        return Summary.Print(new
        {
            mode = HostileModes.First(entry => entry.Value == mode).Key,
            requests = server.Requests,
            timeQueries = server.TimeQueries,
            otherHostConnections = server.OtherHostConnections,
        }, succeeded: true);
    }

    /// <summary>
    /// Gives the folder of built creatives, or prints a hint and gives null, so that the other
    /// services still run without them.
    /// </summary>
    private static string? BuiltCreatives()
    {
        if (Directory.Exists(Creatives.CreativesCommand.Served))
        {
            return Creatives.CreativesCommand.Served;
        }

        Console.WriteLine("The network serves no pictures or films: run \"tools creatives\" first to build them.");
        return null;
    }

    private static int Run(int port, string settings, ILoopbackService[] services)
    {
        // File and socket errors, such as a port already in use, become a summary with exit code
        // 1. Other exceptions pass through.
        try
        {
            using var server = new LoopbackServer(port, services, Console.WriteLine);
            server.WriteSettings(settings);
            Console.WriteLine($"Serving at {server.Address} until Ctrl+C. Start the game with: --settings {settings}");
            server.WaitForShutdown();
            // Read after the wait, while the server is still undisposed, so the count covers the
            // whole run.
            return Summary.Print(new { requests = server.Requests }, succeeded: true);
        }
        catch (Exception exception) when (AtomicFile.IsFileError(exception) || exception is System.Net.Sockets.SocketException)
        {
            return Summary.Print(new { error = exception.Message }, succeeded: false);
        }
    }
}
