using System.CommandLine;

namespace SundrelQuest.Tools;

/// <summary>The developer command line.</summary>
internal static class Program
{
    private static int Main(string[] args)
    {
        var root = new RootCommand("Developer tools of Sundrel Quest.");
        return root.Parse(args).Invoke();
    }
}
