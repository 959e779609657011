using System.CommandLine;

namespace SundrelQuest.Tools.Content;

/// <summary>
/// The verb "content check": builds the content, then loads all of it and lists every mistake with its file and line, such
/// as an unknown type, field, reference, sprite, piece or clip.
/// </summary>
internal static class ContentCheck
{
    public static Command Create()
    {
        var command = new Command("check", "Loads all the content and lists each mistake with its file and line.");
        command.SetAction(_ => Run());
        return command;
    }

    /// <summary>Sounds whose source is there but whose file is not, which the game would play as silence.</summary>
    public static IEnumerable<string> UnrenderedSounds()
    {
        try
        {
            return Audio.SoundJobs.Find(Path.Combine(ContentFolders.Locate()[0], "Audio"))
                .Where(job => !File.Exists(job.Output))
                .Select(job => $"{job.Line}: '{Path.GetFileNameWithoutExtension(job.Output)}' is not rendered: run the audio verb.")
                .ToList();
        }
        catch (ContentException problem)
        {
            return [problem.Message];
        }
    }

    private static int Run()
    {
        try
        {
            var build = ContentSession.Build();
            using var session = new ContentSession();
            List<string> problems =
            [
                .. build.Problems, .. ContentAudit.Run().Select(problem => problem.Message), .. UnrenderedSounds(),
                .. VoiceoverCatalogue.Problems(),
            ];
            problems.AddRange(session.Problems.Select(entry => entry.ToString()));
            session.Warnings.ForEach(warning => Console.Error.WriteLine(warning));
            problems.ForEach(Console.Error.WriteLine);
            return Summary.Print(
                new { files = ContentIndex.Files.Count(), problems = problems.Count, warnings = session.Warnings.Count },
                succeeded: problems.Count == 0);
        }
        catch (LaunchException exception)
        {
            return Summary.Print(new { error = exception.Message }, succeeded: false);
        }
    }
}
