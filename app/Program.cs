/*
 * Parses the command line, runs it and turns the outcome into an exit code: 2 for a mistake in the
 * line, 1 for a launch or content failure, and otherwise what the invocation returns.
 */
using System.CommandLine;

namespace SundrelQuest;

/// <summary>The entry point. Whatever keeps the game from starting is told in one sentence.</summary>
internal static class Program
{
    private static int Main(string[] args)
    {
        var line = new LaunchCommand().Parse(args);
        if (line.Errors is [var mistake, ..])
        {
            Console.Error.WriteLine(mistake.Message);
            return 2;
        }

        try
        {
            Log.Written += PrintProblem;
            // Left on, the library's own handler would take the exceptions before the catch below
            // sees them.
            return line.Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false });
        }
        catch (Exception exception) when (exception is LaunchException or ContentException)
        {
            Console.Error.WriteLine(exception.Message);
            return 1;
        }
    }

    private static void PrintProblem(LogEntry entry)
    {
        if (entry.Level > LogLevel.Info)
        {
            Console.Error.WriteLine(entry);
        }
    }
}
