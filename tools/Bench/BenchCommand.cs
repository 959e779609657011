using System.CommandLine;
using System.Diagnostics;
using SundrelQuest.Tools.Autoplay;
using Tolvo.Desktop;

namespace SundrelQuest.Tools.Bench;

/// <summary>
/// The verb "bench": what the real game costs a frame, beside a bare loop drawing a yardstick picture in turn with it, and
/// which goals that meets. It prints figures; slowness never makes it fail, only a run that cannot play does.
/// </summary>
internal static class BenchCommand
{
    private static readonly (int Width, int Height) DefaultSize = (1280, 720);

    public static Command Create()
    {
        var quests = new Option<AutoplayCommand.QuestCount>("--quests")
        {
            Description = "How many quests the robot plays, or \"all\" for a whole game.", HelpName = "N|all",
            CustomParser = AutoplayCommand.ParseQuests, DefaultValueFactory = _ => new AutoplayCommand.QuestCount(null),
        };
        var drawEvery = new Option<int>("--draw-every")
        {
            Description = "Draws one frame in this many; every step is timed all the same.", HelpName = "N", DefaultValueFactory = _ => 1,
        };
        var command = new Command("bench", "Plays the game with the robot, drawn at 1280x720, and sets its figures beside a bare loop's.")
        {
            quests, drawEvery,
        };
        command.SetAction(line => Run(line.GetValue(quests)!.Count, Math.Max(1, line.GetValue(drawEvery))));
        command.Subcommands.Add(Download());
        command.Subcommands.Add(Sprites());
        command.Subcommands.Add(Minimised());
        return command;
    }

    private static int Run(int? quests, int drawEvery)
    {
        BenchRun run;
        try
        {
            run = new GameBench(quests, drawEvery, DefaultSize).Run();
        }
        catch (LaunchException exception)
        {
            return Summary.Print(new { error = exception.Message }, succeeded: false);
        }

        using var process = Process.GetCurrentProcess();
        var peakMegabytes = process.PeakWorkingSet64 / (double)(1 << 20);
        var report = new BenchReport(run, HeadlessBench.MeasureApart(quests), quests, MinimisedBench.MeasureApart(), peakMegabytes);
        foreach (var scene in report.Scenes.Take(6))
        {
            Console.WriteLine($"{scene.FrameMs,8:0.00} ms a frame ({scene.LogicMs:0.00} logic, {scene.DrawMs:0.00} drawing; bare {scene.BareMs:0.00}): {scene.Scene}");
        }

        foreach (var goal in report.Goals)
        {
            Console.WriteLine(goal);
        }

        // A drawn game's path is not fixed by its seed, as pictures come in at the machine's pace and the game's draws
        // fall on other steps; a whole game may then never be offered a rarely drawn obstacle. What it never came to is
        // reported, and the robot's own runs, headless and so repeated exactly from their seed, are those that must come to
        // the whole catalogue.
        return Summary.Print(report.Figures(), succeeded: run.Report is { Ended: "completed", HasFaults: false });
    }

    private static Command Download()
    {
        var megabytes = new Option<int>("--megabytes") { Description = "How large a file to stream.", DefaultValueFactory = _ => 200 };
        var download = new Command("download", "Streams a large file from the local content host, timing frames and memory.") { megabytes };
        download.SetAction(line => DownloadBench.Run(Math.Max(1, line.GetValue(megabytes))));
        return download;
    }

    private static Command Sprites()
    {
        var frames = new Option<int>("--frames") { Description = "How many frames to time.", DefaultValueFactory = _ => 300 };
        var sprites = new Command("sprites", "Times 5 layers and 500 sprites, through the scene graph and through a bare loop.") { frames };
        sprites.SetAction(line => SpritesBench.Run(Math.Max(1, line.GetValue(frames))));
        return sprites;
    }

    /// <summary>The other process that the bench starts to see what the game takes while minimised.</summary>
    private static Command Minimised()
    {
        var minimised = new Command(MinimisedBench.Verb, "Plays in a window, minimises it and prints the CPU it takes then.") { Hidden = true };
        minimised.SetAction(_ => MinimisedBench.Run(DefaultSize));
        return minimised;
    }
}
