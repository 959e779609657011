using System.CommandLine;
using SundrelQuest.FilmBuild;
using SundrelQuest.Tools.Content;

namespace SundrelQuest.Tools.Audio;

/// <summary>
/// The verb "audio": renders every voice line of the scripts, every score and every effect that is newer than its sound,
/// each into an Ogg file beside its source, named by its line id or score; then the soundtrack of every film whose sounds,
/// script or stage changed, beside the film script.
/// </summary>
internal static class AudioCommand
{
    public static Command Create()
    {
        var all = new Option<bool>("--all") { Description = "Render everything again, not only what changed." };
        var command = new Command("audio", "Renders voice lines, scores and effects from their text sources.") { all, AudioReport.Create() };
        command.SetAction(line => Run(line.GetValue(all)));
        return command;
    }

    private static int Run(bool all)
    {
        var audio = Path.Combine(ContentFolders.Locate()[0], "Audio");
        var rendered = new List<string>();
        var problems = new List<string>();
        using var workshop = new Workshop();
        foreach (var job in SoundJobs.Find(audio).Where(job => all || job.IsStale))
        {
            try
            {
                Console.Error.WriteLine($"Rendering {Path.GetRelativePath(audio, job.Output)}");
                job.Render(workshop);
                rendered.Add(Path.GetRelativePath(audio, job.Output));
            }
            catch (Exception problem) when (problem is AudioException or ContentException)
            {
                problems.Add(problem.Message);
                Console.Error.WriteLine(problem.Message);
            }
        }

        MixSoundtracks(all, workshop, rendered, problems);
        return Summary.Print(new { rendered = rendered.Count, problems = problems.Count }, succeeded: problems.Count == 0);
    }

    /// <summary>Mixes the films' soundtracks from the sounds just rendered; the stages, which set the lengths, are read from the built content.</summary>
    private static void MixSoundtracks(bool all, Workshop workshop, List<string> rendered, List<string> problems)
    {
        var content = ContentFolders.Locate()[0];
        if (!FilmBuilder.HasFilms(content))
        {
            return;
        }

        try
        {
            using var session = new ContentSession();
            foreach (var film in FilmScript.Read(content).Where(film => film.Sounds.Count > 0 && (all || film.IsSoundtrackStale(content))))
            {
                Console.Error.WriteLine($"Mixing {Path.GetRelativePath(content, film.Soundtrack)}");
                Soundtrack.Mix(film, film.Length, workshop);
                rendered.Add(Path.GetRelativePath(content, film.Soundtrack));
            }
        }
        catch (Exception problem) when (problem is AudioException or ContentException or FilmException or LaunchException)
        {
            problems.Add(problem.Message);
            Console.Error.WriteLine(problem.Message);
        }
    }
}
