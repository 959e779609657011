using System.Text.Json;
using Tolvo.Core;
using static SundrelQuest.GameEnums;
using static SundrelQuest.GameSceneView;

namespace SundrelQuest.Tools.Autoplay;

/// <summary>
/// What the obstacle catalogue in the content promises: which obstacles stand where, with which microgames, and the bosses.
/// The robot reads the file for itself, so that what it checks against does not depend on how the game reads it.
/// </summary>
internal sealed class Catalogue
{
    private const string BossGoal = "BOSS";

    private Catalogue(IReadOnlyList<Entry> entries) => Entries = entries;

    /// <summary>Every obstacle with a place, in the order of the file.</summary>
    public IReadOnlyList<Entry> Entries { get; }

    /// <summary>The obstacles that are not bosses, each in each place it stands in, with the microgames it offers.</summary>
    public IEnumerable<(eLocation Place, Entry Obstacle)> Ordinary =>
        from entry in Entries where !entry.IsBoss from place in entry.Places select (place, entry);

    public SortedSet<string> Places => [.. Entries.SelectMany(entry => entry.Places).Select(place => place.ToString())];

    public SortedSet<string> Microgames => [.. Entries.SelectMany(entry => entry.Microgames).Select(game => game.ToString())];

    public SortedSet<string> Bosses => [.. Entries.Where(entry => entry.IsBoss).Select(entry => entry.Id)];

    /// <summary>Reads the catalogue the content holds; empty when there is none.</summary>
    public static Catalogue Load() =>
        Resources.Load<TextAsset>(ObstacleManager.OBSTACLE_JSON_PATH) is { } asset ? Parse(asset.Text) : new Catalogue([]);

    public static Catalogue Parse(string json)
    {
        using var document = JsonDocument.Parse(json);
        List<Entry> entries = [];
        foreach (var obstacle in document.RootElement.EnumerateObject().Where(member => member.Value.ValueKind == JsonValueKind.Object))
        {
            var places = Names<eLocation>(obstacle.Value, "Locations");
            if (places.Count > 0)
            {
                var goal = obstacle.Value.TryGetProperty("QuestGoal", out var text) ? text.GetString() ?? "" : "";
                entries.Add(new Entry(obstacle.Name, places, Names<eMicrogame>(obstacle.Value, "Microgames"),
                    goal.ToConstantCaseInvariant() == BossGoal));
            }
        }

        return new Catalogue(entries);
    }

    private static List<T> Names<T>(JsonElement obstacle, string member) where T : struct, Enum =>
        obstacle.TryGetProperty(member, out var names) && names.ValueKind == JsonValueKind.Array
            ? [.. names.EnumerateArray().Select(name => Enum.Parse<T>((name.GetString() ?? "").ToConstantCaseInvariant()))]
            : [];

    /// <summary>One obstacle of the catalogue.</summary>
    internal sealed record Entry(string Id, IReadOnlyList<eLocation> Places, IReadOnlyList<eMicrogame> Microgames, bool IsBoss);
}
