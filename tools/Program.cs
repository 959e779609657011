/*
 * Assembles one root command from the verbs that the other tool namespaces create, then has
 * System.CommandLine parse the arguments and run the action of the chosen verb. What that action
 * returns becomes the exit code of the process.
 */
using System.CommandLine;

namespace SundrelQuest.Tools;

/// <summary>The developer command line.</summary>
internal static class Program
{
    private static int Main(string[] args)
    {
        var root = new RootCommand("Developer tools of Sundrel Quest.");
        root.Subcommands.Add(Bench.BenchCommand.Create());
        root.Subcommands.Add(Content.ContentCommand.Create());
        root.Subcommands.Add(Audio.AudioCommand.Create());
        root.Subcommands.Add(Film.FilmCommand.Create());
        root.Subcommands.Add(Creatives.CreativesCommand.Create());
        root.Subcommands.Add(Release.ReleaseCommand.Create());
        root.Subcommands.Add(Serve.ServeCommand.Create());
        root.Subcommands.Add(new Autoplay.AutoplayCommand());
        return root.Parse(args).Invoke();
    }
}
