using System.CommandLine;
using SundrelQuest.FilmBuild;
using SundrelQuest.Tools.Content;

namespace SundrelQuest.Tools.Film;

/// <summary>
/// The verb "film": renders each film of "Films/Films.yaml" from its stage, a template whose root clip plays the story,
/// frame by frame on the stepped clock, with its mixed soundtrack, into the built content, as the game's build does.
/// </summary>
internal static class FilmCommand
{
    public static Command Create()
    {
        var all = new Option<bool>("--all") { Description = "Render every film again, not only those older than their sources." };
        var only = new Option<string?>("--only") { Description = "Render just the film of this name.", HelpName = "NAME" };
        var command = new Command("film", "Renders the films from their stages, with their sound.") { all, only };
        command.SetAction(line => Run(line.GetValue(all), line.GetValue(only)));
        return command;
    }

    /// <summary>Renders the films that are older than their sources, or all of them, and prints what it did.</summary>
    internal static int Run(bool all, string? only)
    {
        try
        {
            if (ContentSession.Build().Problems is [_, ..] problems)
            {
                problems.ToList().ForEach(Console.Error.WriteLine);
                return Summary.Print(new { error = "The content does not build." }, succeeded: false);
            }

            var roots = ContentFolders.Locate();
            using var session = new ContentSession();
            var rendered = FilmBuilder.Render(roots[0], roots[1], all, only)
                .Select(each => new { film = each.Film.Name, frames = each.Frames, megabytes = Math.Round(each.Bytes / 1e6, 2) }).ToList();
            session.Problems.ForEach(problem => Console.Error.WriteLine(problem));
            return Summary.Print(new { films = FilmScript.Read(roots[0]).Count(), rendered }, succeeded: session.Problems.Count == 0);
        }
        catch (Exception problem) when (problem is LaunchException or ContentException or FilmException)
        {
            return Summary.Print(new { error = problem.Message }, succeeded: false);
        }
    }
}
