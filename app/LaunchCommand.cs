/*
 * Turns the command line into a running game. The constructor registers the options and the
 * action; parsing then runs the custom parsers, which report a bad value as an error on their
 * argument instead of throwing. Main stops at such an error, so Play runs only for a line without
 * mistakes, and hands its values to GameLaunch.Play.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using Tolvo.Desktop;

namespace SundrelQuest;

/// <summary>The game's command line.</summary>
internal sealed class LaunchCommand : RootCommand
{
    /// <summary>
    /// The default lets Play ask for this as a required value even when the option is left out.
    /// </summary>
    private readonly Option<string> _dataFolder = new("--data-dir")
    {
        Description = "The folder for saves and preferences.",
        HelpName = "DIR",
        DefaultValueFactory = _ => GameLaunch.DefaultDataFolder,
    };

    private readonly Option<(int, int)?> _size = new("--size")
    {
        Description = "The size of the window.",
        HelpName = "WxH",
        CustomParser = ParseSize,
    };

    private readonly Option<bool> _fullScreen =
        new("--fullscreen") { Description = "Fill the screen. F11 switches while playing." };

    /// <summary>
    /// Nullable, so that a seed of 0 can be told from no seed, for which Play draws a random one.
    /// </summary>
    private readonly Option<int?> _seed = new("--seed")
    {
        Description = "Fixes the random numbers.",
        HelpName = "N",
        CustomParser = ParseSeed,
    };

    private readonly Option<string> _settings = new("--settings")
    {
        Description = "A JSON file whose values hold over the shipped settings.",
        HelpName = "FILE",
    };

    public LaunchCommand() : base("Sundrel Quest, a touch adventure for young children.")
    {
        foreach (var option in (Option[])[_dataFolder, _size, _fullScreen, _seed, _settings])
        {
            Options.Add(option);
        }

        SetAction(Play);
    }

    private static (int, int)? ParseSize(ArgumentResult argument)
    {
        if (WindowOptions.TryParseSize(argument.Tokens[0].Value, out var size))
        {
            return size;
        }

        argument.AddError($"The option --size needs {WindowOptions.SizeRule}.");
        return null;
    }

    private static int? ParseSeed(ArgumentResult argument)
    {
        // Text such as 1.5, or a number beyond the range of int such as 3000000000, fails here and
        // becomes the error below.
        if (int.TryParse(argument.Tokens[0].Value, out var seed))
        {
            return seed;
        }

        argument.AddError("The option --seed needs a whole number.");
        return null;
    }

    private void Play(ParseResult line) => GameLaunch.Play(
        GameLaunch.Headless(line.GetRequiredValue(_dataFolder)) with
        {
            Seed = line.GetValue(_seed) ?? Random.Shared.Next(),
            SettingsFile = line.GetValue(_settings),
        },
        new WindowOptions(line.GetValue(_size), line.GetValue(_fullScreen)));
}
