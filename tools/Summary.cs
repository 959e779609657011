using System.Text.Json;

namespace SundrelQuest.Tools;

/// <summary>The one-line JSON summary that every verb prints last.</summary>
internal static class Summary
{
    /// <summary>Prints the figures and gives the verb's exit code.</summary>
    public static int Print(object figures, bool succeeded)
    {
        Console.WriteLine(JsonSerializer.Serialize(figures, JsonSerializerOptions.Web));
        return succeeded ? 0 : 1;
    }
}
