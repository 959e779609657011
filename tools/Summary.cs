using System.Text.Encodings.Web;
using System.Text.Json;

namespace SundrelQuest.Tools;

/// <summary>The one-line JSON summary that every verb prints last.</summary>
internal static class Summary
{
    /// <summary>Quotes and other marks in messages stay readable; the line goes to a terminal or a log, never into a page.</summary>
    private static readonly JsonSerializerOptions Options =
        new(JsonSerializerOptions.Web) { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    /// <summary>Prints the figures and gives the verb's exit code.</summary>
    public static int Print(object figures, bool succeeded)
    {
        Console.WriteLine(JsonSerializer.Serialize(figures, Options));
        return succeeded ? 0 : 1;
    }
}
