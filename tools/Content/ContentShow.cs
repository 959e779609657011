/*
 * Plays a single scene in a window, using the game's launch options with the first scene replaced
 * and the launch hooks off. Run checks the size, then brings the content up to date, and only then
 * opens the window, so a mistake in either is reported without one.
 */
using System.CommandLine;
using Tolvo.Desktop;

namespace SundrelQuest.Tools.Content;

/// <summary>The verb "content show": plays one scene in the real window, with sound, and nothing of the game's start-up.</summary>
internal static class ContentShow
{
    public static Command Create()
    {
        var scene = new Argument<string>("scene") { Description = "The scene's name below Scenes/, such as Showcase/Thistlemoor." };
        var size = new Option<string>("--size") { Description = "The window, as WxH.", DefaultValueFactory = _ => "1366x768" };
        var command = new Command("show", "Plays a scene in a window until it is closed.") { scene, size };
        command.SetAction(line => Run(line.GetRequiredValue(scene), line.GetRequiredValue(size)));
        return command;
    }

    private static int Run(string scene, string size)
    {
        // Needs exactly two whole numbers around a small x: 1366x768 passes, while 1366X768 and
        // 1366x768x2 do not. The ranges are tested last, once both numbers are parsed.
        if (size.Split('x') is not [var across, var down] || !int.TryParse(across, out var width) || !int.TryParse(down, out var height)
            || width is < 320 or > 8192 || height is < 240 or > 8192)
        {
            return Summary.Print(new { error = "The size must be WxH, from 320x240 to 8192x8192." }, succeeded: false);
        }

        if (ContentSession.Build().Problems is [_, ..] problems)
        {
            problems.ToList().ForEach(Console.Error.WriteLine);
            return Summary.Print(new { error = "The content does not build." }, succeeded: false);
        }

        // Made after the checks, so their early returns leave no folder behind. From here on the
        // finally block deletes it, whether or not the launch succeeds.
        var data = Directory.CreateTempSubdirectory("sundrel-show-");
        try
        {
            GameLaunch.Play(
                GameLaunch.Headless(data.FullName) with { FirstScene = scene, RunsLaunchHooks = false },
                new WindowOptions((width, height), false));
            return Summary.Print(new { scene }, succeeded: true);
        }
        catch (LaunchException exception)
        {
            return Summary.Print(new { error = exception.Message }, succeeded: false);
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }
}
