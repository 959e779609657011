using System.CommandLine;
using System.Text.Json.Nodes;
using SundrelQuest.ContentBuild;
using SundrelQuest.FilmBuild;
using SundrelQuest.Tools.Content;

namespace SundrelQuest.Tools.Creatives;

/// <summary>
/// The verb "creatives": builds what the loopback network's asset host serves from "creatives/" beside the content: the
/// pictures of "cdn/" drawn from their SVG sources, one header banner per language the game speaks, and the apps' short
/// looping films, shot from their stages and named as the catalogue names videos.
/// </summary>
internal static class CreativesCommand
{
    /// <summary>The file name the hub's banner is drawn to, before each language's copy takes its tag.</summary>
    private const string Banner = "TolvoNetworkHub/Localization/MoreTolvoBanner/MoreTolvoBanner";

    /// <summary>The catalogue's video kind: the downloads know a video by this ending, and our players play the film in it.</summary>
    private const string VideoExtension = ".mp4";

    public static Command Create()
    {
        var all = new Option<bool>("--all") { Description = "Shoot every film again, not only those older than their sources." };
        var command = new Command("creatives", "Builds the pictures and films that the loopback network serves.") { all };
        command.SetAction(line => Run(line.GetValue(all)));
        return command;
    }

    /// <summary>The sources: a content folder of its own, beside the game's.</summary>
    public static string Sources => Path.Combine(Checkout, "creatives");

    /// <summary>The folder that <c>tools serve</c> hosts as the network's asset host.</summary>
    public static string Served => Path.Combine(Built, "cdn");

    private static string Checkout => Directory.GetParent(ContentFolders.Locate()[0])!.FullName;

    private static string Built => Path.Combine(Checkout, "artifacts", "creatives", "content");

    /// <summary>Builds the creatives and prints what it made.</summary>
    internal static int Run(bool all)
    {
        try
        {
            var problems = new ContentBuilder(Sources, Built).Run().Problems;
            if (problems.Count > 0 || ContentSession.Build().Problems.Count > 0)
            {
                problems.ToList().ForEach(Console.Error.WriteLine);
                return Summary.Print(new { error = "The creatives or the game's content do not build." }, succeeded: false);
            }

            var banners = WriteBanners();
            var films = ShootFilms(all);
            return Summary.Print(new { folder = Served, banners, films }, succeeded: true);
        }
        catch (Exception problem) when (problem is LaunchException or ContentException or FilmException or IOException)
        {
            return Summary.Print(new { error = problem.Message }, succeeded: false);
        }
    }

    /// <summary>The banner has no words, so every language gets the same picture under its own tag.</summary>
    private static int WriteBanners()
    {
        var settings = JsonNode.Parse(File.ReadAllText(Path.Combine(ContentFolders.Locate()[0], "Configs", "Localization.json")));
        var tags = settings?["SupportedLocales"]?.AsArray().Select(locale => locale?.GetValue<string>().ToUpperInvariant()).OfType<string>().ToList() ?? [];
        foreach (var tag in tags)
        {
            File.Copy(Path.Combine(Served, Banner + ".png"), Path.Combine(Served, $"{Banner}_{tag}.png"), overwrite: true);
        }

        return tags.Count;
    }

    private static List<object> ShootFilms(bool all)
    {
        if (!FilmBuilder.HasFilms(Sources))
        {
            return [];
        }

        using var session = new ContentSession(Sources, Built);
        var shot = new List<object>();
        foreach (var (film, frames, bytes) in FilmBuilder.Render(Sources, Built, all))
        {
            File.Copy(film.Output(Built), Path.Combine(Served, "prod", film.Name + VideoExtension), overwrite: true);
            shot.Add(new { film = film.Name, frames, megabytes = Math.Round(bytes / 1e6, 2) });
        }

        session.Problems.ForEach(problem => Console.Error.WriteLine(problem));
        return shot;
    }
}
