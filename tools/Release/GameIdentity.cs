using System.Text.Json;

namespace SundrelQuest.Tools.Release;

/// <summary>The name, identifier and version that the shipped settings give the game, for its packages to carry.</summary>
internal sealed record GameIdentity(string Name, string Identifier, string Version, int BuildNumber)
{
    /// <exception cref="ReleaseException">The settings lack one of them.</exception>
    public static GameIdentity Read(string settingsFile)
    {
        using var settings = JsonDocument.Parse(File.ReadAllText(settingsFile));
        var root = settings.RootElement;
        try
        {
            return new GameIdentity(
                root.GetProperty("App.Name").GetString()!,
                root.GetProperty("App.Identifier").GetString()!,
                root.GetProperty("App.Version").GetString()!,
                root.GetProperty("App.BuildNumber").GetInt32());
        }
        catch (Exception problem) when (problem is KeyNotFoundException or InvalidOperationException or FormatException)
        {
            throw new ReleaseException($"{settingsFile} needs App.Name, App.Identifier, App.Version and App.BuildNumber.");
        }
    }
}
