namespace SundrelQuest.Tools.Autoplay;

/// <summary>
/// Saves a picture of the screen, once for each screen, obstacle and microgame met, and in a level once at each place,
/// numbered in the order met.
/// </summary>
/// <param name="grab">The picture as the screen shows it now.</param>
internal sealed class Shots(string folder, Func<Texture> grab)
{
    private readonly HashSet<string> _taken = [];

    /// <summary>
    /// Saves the screen as "NNN-kind-name.png", or "NNN-kind-name_PLACE.png" in a level, unless that one was saved
    /// already; returns the file's name.
    /// </summary>
    public string? Take(string kind, string name)
    {
        var place = Scenes.FindAll<GameSceneView>().Count > 0 && QuestDefinition.CurrentQuest is { } quest ? $" {quest.Location}" : "";
        var key = $"{kind}-{string.Concat($"{name}{place}".Select(letter => char.IsAsciiLetterOrDigit(letter) ? letter : '_'))}";
        if (!_taken.Add(key))
        {
            return null;
        }

        var file = $"{_taken.Count:000}-{key}.png";
        Directory.CreateDirectory(folder);
        AtomicFile.WriteAllBytes(Path.Combine(folder, file), grab().EncodeToPng());
        return file;
    }
}
