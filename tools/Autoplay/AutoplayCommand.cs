/*
 * Defines the "autoplay" command: its options, the parsers for their values, and the run that
 * turns them into an exit code. The action hands the parsed settings to Killer, to LookOver or to
 * the private Run. Run prepares the launch options and a save folder, then plays either headless
 * or in a window; both ways build a Robot and attach it through the Prepare hook before the game
 * starts. The Robot's report is read after play has ended and decides whether the run counts as a
 * success.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Diagnostics;
using Tolvo.Desktop;
using static SundrelQuest.GameEnums;

namespace SundrelQuest.Tools.Autoplay;

/// <summary>The verb "autoplay": the real game, played to the end of its quests by touches alone.</summary>
internal sealed class AutoplayCommand : Command
{
    /// <summary>
    /// Run sets this to true in the Prepare hook only when a location or a sweep is asked for, so
    /// other runs of Run leave the setting alone.
    /// </summary>
    private const string DevelopmentBuildSetting = "App.DevelopmentBuild";

    /// <summary>
    /// The value is wrapped in a record so that "all" can be held as a null count, apart from the
    /// default of one quest.
    /// </summary>
    private readonly Option<QuestCount> _quests = new("--quests")
    {
        Description = "How many quests to finish, or \"all\".", HelpName = "N|all", DefaultValueFactory = _ => new QuestCount(1),
        CustomParser = ParseQuests,
    };

    private readonly Option<int> _seed =
        new("--seed") { Description = "Fixes the random numbers of the game and of the robot.", DefaultValueFactory = _ => 1 };

    /// <summary>
    /// Left out, it reaches Run as an empty string, which is the sign to make a temporary folder
    /// and delete it afterwards.
    /// </summary>
    private readonly Option<string> _data =
        new("--data-dir") { Description = "The folder for saves; a new one by default.", HelpName = "DIR" };

    private readonly Option<bool> _window = new("--window") { Description = "Plays in the real window, on the machine's clock." };

    private readonly Option<string> _shots =
        new("--shots") { Description = "Saves a screenshot of each screen, obstacle and microgame.", HelpName = "DIR" };

    private readonly Option<string> _lookOver = new("--look-over")
    {
        Description = "Saves a screenshot of each screen a child meets, every place's included, at 16:9 and at 4:3, in a development build, and names the touch targets that overlap.",
        HelpName = "DIR",
    };

    /// <summary>
    /// Read raises a negative number to zero, so "--monkey -5" asks for no random minutes.
    /// </summary>
    private readonly Option<double> _monkey = new("--monkey")
    {
        Description = "Game minutes of random taps, drags, fingers, back, pause and resume first.", HelpName = "MINUTES",
    };

    private readonly Option<bool> _sloppy =
        new("--sloppy") { Description = "Touches 20 units off their mark, slow or very fast." };

    private readonly Option<bool> _child = new("--child")
    {
        Description = "Plays as a small child: hammers the run button, taps slowly, strokes short first, waits for the hand hints and presses back at random.",
    };

    /// <summary>
    /// Read turns zero or less into null, the same as leaving the option out.
    /// </summary>
    private readonly Option<int> _drawEvery = new("--draw-every")
    {
        Description = "In the window, steps as fast as it can and draws one frame in N, instead of playing in real time.", HelpName = "N",
    };

    private readonly Option<bool> _hints =
        new("--follow-hints") { Description = "Plays each microgame by doing what its hand hint shows." };

    private readonly Option<IReadOnlyList<eCharacter>> _group = new("--group")
    {
        Description = "The friends to seat first, such as barleyton,glensilk; by default those taken along least.", HelpName = "NAMES",
        CustomParser = ParseGroup, DefaultValueFactory = _ => [],
    };

    private readonly Option<eLocation?> _place = new("--location")
    {
        Description = "Plays only the quests of that location, such as thistlemoor, making them with the developer's quest maker; with --sweep, only its obstacles.", HelpName = "NAME",
        CustomParser = ParseLocation,
    };

    private readonly Option<(int, int)?> _size = new("--size")
    {
        Description = "The screen in pixels, such as 1024x768 for 4:3; in the window, the window's size.", HelpName = "WxH",
        CustomParser = ParseSize,
    };

    private readonly Option<bool> _sweep = new("--sweep")
    {
        Description = "Plays every obstacle of every place with each microgame it offers, from the developer's Obstacles button.",
    };

    private readonly Option<int> _kills = new("--kills")
    {
        Description = "Plays in another process that is killed this many times at random moments, checking after each that the game starts and has lost no finished quest.",
        HelpName = "N",
    };

    private readonly Option<bool> _tells = new("--tell-quests")
    {
        Description = "Prints a line as each quest finishes, for the one that kills the process.", Hidden = true,
    };

    private readonly Option<string> _settings = new("--settings")
    {
        Description = "A JSON file whose values hold over the shipped settings, such as the one \"tools serve\" writes.",
    };

    private readonly Option<bool> _rewards =
        new("--look-at-rewards") { Description = "Ends by opening the reward room from the map and lists the pieces it shows." };

    public AutoplayCommand() : base("autoplay", "Plays quests by touches and the back key, and reports what went wrong.")
    {
        // An option takes part in parsing only once it is in this array; a new field must be added
        // here as well as read in Read.
        Option[] options = [_quests, _seed, _data, _window, _shots, _lookOver, _monkey, _sloppy, _child, _hints, _group, _place, _size, _drawEvery, _rewards, _sweep, _kills, _tells, _settings];
        foreach (var option in options)
        {
            Options.Add(option);
        }

        // The order of the arms sets which mode wins: a positive --kills comes before --look-over,
        // whose folder is then not used. With "--kills 0" or a negative count the first arm fails
        // and the other two are tried.
        SetAction(line => (line.GetValue(_kills), line.GetValue(_lookOver)) switch
        {
            ( > 0 and var kills, _) => Killer.Run(Read(line), kills),
            (_, { } folder) => LookOver.Run(Read(line), folder),
            _ => Run(Read(line)),
        });
    }

    /// <summary>What the command line asks the robot to do.</summary>
    public AutoplaySettings Read(ParseResult line) => new(
        line.GetValue(_quests)!.Count, line.GetValue(_seed), line.GetValue(_data) ?? "", line.GetValue(_window),
        line.GetValue(_shots), Math.Max(0, line.GetValue(_monkey)), line.GetValue(_sloppy), line.GetValue(_group)!,
        line.GetValue(_rewards), line.GetValue(_place), line.GetValue(_size), line.GetValue(_hints), line.GetValue(_sweep),
        line.GetValue(_tells), line.GetValue(_settings), line.GetValue(_child),
        line.GetValue(_drawEvery) is > 0 and var every ? every : null);

    /// <summary>Reads a number of quests, or "all" for every quest the game offers.</summary>
    public static QuestCount ParseQuests(ArgumentResult argument)
    {
        var text = argument.Tokens[0].Value;
        // The match is exact, so "ALL" falls through to the number parser and ends as an error.
        if (text == "all")
        {
            return new QuestCount(null);
        }

        // Zero is accepted as a count; "-1" and "2.5" are refused.
        if (int.TryParse(text, out var count) && count >= 0)
        {
            return new QuestCount(count);
        }

        // The error is what marks the input as bad; the zero returned after it only gives the
        // parser a value to hand back.
        argument.AddError("The option --quests needs a number of quests or \"all\".");
        return new QuestCount(0);
    }

    /// <summary>How many quests were asked for; none means every quest the game offers.</summary>
    public sealed record QuestCount(int? Count);

    private static IReadOnlyList<eCharacter> ParseGroup(ArgumentResult argument)
    {
        List<eCharacter> group = [];
        // Blank entries are dropped and names trimmed, so "barleyton, ,glensilk" gives two names,
        // and "," alone gives an empty group, the same as the default.
        var names = argument.Tokens[0].Value.Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);
        foreach (var name in names)
        {
            // The name is upper-cased before the lookup, so that it can be typed in lower case.
            if (!EnumNames.TryParse<eCharacter>(name.ToUpperInvariant(), out var character))
            {
                // One unknown name discards the whole group, the friends already read included,
                // and later names are not checked.
                argument.AddError($"The option --group names no friend called \"{name}\".");
                return [];
            }

            group.Add(character);
        }

        return group;
    }

    private static eLocation? ParseLocation(ArgumentResult argument)
    {
        if (EnumNames.TryParse<eLocation>(argument.Tokens[0].Value.ToUpperInvariant(), out var location))
        {
            return location;
        }

        argument.AddError($"The option --location names no location called \"{argument.Tokens[0].Value}\".");
        return null;
    }

    private static (int, int)? ParseSize(ArgumentResult argument)
    {
        // WindowOptions supplies both the parser and the wording of the rule in the error, which
        // keeps the two in step.
        if (WindowOptions.TryParseSize(argument.Tokens[0].Value, out var size))
        {
            return size;
        }

        argument.AddError($"The option --size needs {WindowOptions.SizeRule}.");
        return null;
    }

    private static int Run(AutoplaySettings settings)
    {
        var started = Stopwatch.GetTimestamp();
        // Only a folder made here is held in scratch, so the clean-up below deletes that one and
        // leaves a folder named with --data-dir in place.
        var scratch = settings.DataFolder == "" ? Directory.CreateTempSubdirectory("sundrel-autoplay-") : null;
        settings = settings with { DataFolder = scratch?.FullName ?? settings.DataFolder };
        Robot? robot = null;
        try
        {
            var options = GameLaunch.Headless(settings.DataFolder) with { Seed = settings.Seed, SettingsFile = settings.SettingsFile };
            // This sets the size for headless play only; PlayInWindow passes settings.Size to the
            // window options itself.
            if (settings.Size is var (width, height) && !settings.InWindow)
            {
                options = options with { ScreenWidth = width, ScreenHeight = height };
            }

            if (settings.Place is not null || settings.Sweeps)
            {
                // The developer's quest maker and obstacle popup, which the place and the sweep go through, are only in
                // development builds.
                options = options with { Prepare = () => AppSettings.Set(DevelopmentBuildSetting, true) };
            }

            // The robot is assigned only if play returns normally. A LaunchException leaves it
            // null, which the report below turns into "failed"; other exceptions leave this method
            // after the scratch folder is deleted.
            robot = settings.InWindow ? PlayInWindow(settings, options) : PlayHeadless(settings, options);
        }
        catch (LaunchException exception)
        {
            Console.Error.WriteLine(exception.Message);
        }
        finally
        {
            scratch?.Delete(recursive: true);
        }

        var report = robot?.Report ?? new RunReport { Ended = "failed" };
        // An empty ending means that play returned without the report being given one, so it is
        // recorded as "quit", which does not count as success.
        if (report.Ended == "")
        {
            report.Ended = "quit";
        }

        // Success needs both the "completed" ending and no problems: a run that finishes its
        // quests but reports a problem still fails.
        return Summary.Print(
            report.Figures(settings.Seed, robot?.GameSeconds ?? 0, robot?.Touches ?? 0, Stopwatch.GetElapsedTime(started).TotalSeconds),
            succeeded: report.Ended == "completed" && !report.HasProblems);
    }

    private static Robot PlayHeadless(AutoplaySettings settings, RuntimeOptions options)
    {
        var hands = new HeadlessHands();
        OffscreenDisplay? display = null;
        // The lambda captures the variable, not its present null, so it sees the display assigned
        // after the start. No shot may be taken before that assignment.
        var robot = new Robot(settings, hands, settings.Shots is { } folder ? new Shots(folder, () => Grab(display!)) : null);
        try
        {
            // Adding delegates runs them in order, so the development setting, if any, is in force
            // before the robot attaches; a null Prepare leaves just Attach.
            Runtime.Start(options with { Prepare = options.Prepare + robot.Attach });
            if (settings.Shots is not null)
            {
                // Made after the start, because the screen's size comes from the options that the
                // runtime was started with.
                display = new OffscreenDisplay(Screen.Width, Screen.Height);
            }

            hands.Run();
        }
        finally
        {
            // Runs even if the start or the play throws, and quits the runtime before the display
            // is disposed and before Run deletes the scratch folder.
            Runtime.Quit();
            display?.Dispose();
        }

        return robot;
    }

    private static Robot PlayInWindow(AutoplaySettings settings, RuntimeOptions options)
    {
        var hands = new WindowHands();
        var robot = new Robot(settings, hands, settings.Shots is { } folder ? new Shots(folder, GrabScreen) : null);
        // The hands get their event source only when the host calls back, so they must not be used
        // to send touches before then.
        GameLaunch.Play(
            options with { Prepare = options.Prepare + robot.Attach }, new WindowOptions(settings.Size, false, settings.DrawEvery), host => hands.Events = host.Events);
        return robot;
    }

    private static Texture Grab(OffscreenDisplay display)
    {
        // A frame is drawn for each shot, so the picture shows the game's state at the moment of
        // the request.
        display.DrawFrame();
        return display.ReadScreen();
    }

    /// <summary>The picture the window showed last.</summary>
    private static Texture GrabScreen()
    {
        // Unlike Grab, this draws nothing new: it copies the screen into a fresh texture of the
        // current size for each shot.
        var picture = new RenderTexture(Screen.Width, Screen.Height);
        Graphics.CopyScreen(picture);
        return picture;
    }
}
