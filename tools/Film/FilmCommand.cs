using System.CommandLine;
using SundrelQuest.Tools.Audio;
using SundrelQuest.Tools.Content;

namespace SundrelQuest.Tools.Film;

/// <summary>
/// The verb "film": renders each film of "Films/Films.yaml" from its stage, a template whose root clip plays the story,
/// frame by frame on the stepped clock, with its sounds mixed into one track, into the built content.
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
            var films = FilmScript.Read(roots[0]).Where(film => only is null || film.Name == only).ToList();
            var rendered = new List<object>();
            using var workshop = new Workshop();
            foreach (var film in films.Where(film => all || film.IsStale(roots[0], roots[1])))
            {
                Console.Error.WriteLine($"Rendering the film {film.Name}");
                var output = film.Output(roots[1]);
                var (frames, bytes) = new FilmShoot(film, workshop).Render(output);
                rendered.Add(new { film = film.Name, frames, megabytes = Math.Round(bytes / 1e6, 2) });
            }

            session.Problems.ForEach(problem => Console.Error.WriteLine(problem));
            return Summary.Print(new { films = films.Count, rendered }, succeeded: session.Problems.Count == 0);
        }
        catch (Exception problem) when (problem is LaunchException or ContentException or AudioException or FilmException)
        {
            return Summary.Print(new { error = problem.Message }, succeeded: false);
        }
    }
}
