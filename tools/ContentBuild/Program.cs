namespace SundrelQuest.ContentBuild;

/// <summary>Runs the content build: "content-build SOURCES OUTPUT". It exits with 1 when a source has a mistake.</summary>
internal static class Program
{
    private static int Main(string[] args)
    {
        if (args is not [var sources, var output])
        {
            Console.Error.WriteLine("Give the content folder and the folder to build into.");
            return 2;
        }

        var summary = new ContentBuilder(Path.GetFullPath(sources), Path.GetFullPath(output)).Run();
        foreach (var problem in summary.Problems)
        {
            Console.Error.WriteLine(problem);
        }

        Console.WriteLine($"Content: {summary.Built} of {summary.Units} built, {summary.Removed} old files removed, in {summary.Milliseconds} ms.");
        return summary.Problems.Count == 0 ? 0 : 1;
    }
}
