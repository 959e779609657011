/*
 * Gathers the content subcommands under one command and defines the build one itself, while the
 * others come from their own classes.
 */
using System.CommandLine;

namespace SundrelQuest.Tools.Content;

/// <summary>The verb "content": build, check and look at what content/ holds.</summary>
internal static class ContentCommand
{
    public static Command Create()
    {
        var command = new Command("content", "Builds, checks and previews the game's content.");
        command.Subcommands.Add(BuildVerb());
        command.Subcommands.Add(ContentCheck.Create());
        command.Subcommands.Add(ContentPreview.Create());
        command.Subcommands.Add(ContentShow.Create());
        return command;
    }

    private static Command BuildVerb()
    {
        var command = new Command("build", "Draws the atlases, puppets and pictures; what is current is skipped.");
        command.SetAction(_ =>
        {
            // Problems go one by one to the error stream, apart from the printed summary, which
            // carries only their count. The counts are printed even when the build has problems,
            // but then the verb fails.
            var summary = ContentSession.Build();
            summary.Problems.ToList().ForEach(Console.Error.WriteLine);
            return Summary.Print(
                new { summary.Units, summary.Built, summary.Removed, summary.Milliseconds, problems = summary.Problems.Count },
                succeeded: summary.Problems.Count == 0);
        });
        return command;
    }
}
