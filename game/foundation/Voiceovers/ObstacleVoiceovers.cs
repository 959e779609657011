using System.Collections;
using static SundrelQuest.QuestManager;

namespace SundrelQuest;

/// <summary>
/// The line that introduces each obstacle and the one that cheers each overcome boss, by the obstacle's name, as the content
/// lists them, so that a new obstacle is announced without a change to the code.
/// </summary>
public static class ObstacleVoiceovers
{
    /// <summary>The resource path of the table.</summary>
    public const string PATH = "Gameplay/ObstacleVoiceovers";

    private const string IntroTable = "Intro";
    private const string BossOvercomeTable = "BossOvercome";

    /// <summary>The key that introduces the obstacle of this name; empty for one the table does not name.</summary>
    public static string IntroKey(string obstacleName) => Read(IntroTable).GetValueOrDefault(obstacleName, "");

    /// <summary>The key that cheers the overcome boss of this name; empty for one the table does not name.</summary>
    public static string BossOvercomeKey(string bossName) => Read(BossOvercomeTable).GetValueOrDefault(bossName, "");

    /// <summary>Every key of the table.</summary>
    public static IEnumerable<string> Keys => [.. Read(IntroTable).Values.Concat(Read(BossOvercomeTable).Values).Distinct()];

    /// <summary>
    /// Each obstacle of the catalogue that the table forgets, at its line of the catalogue: one whose name no intro starts
    /// with (a variant such as "DrawBridgeLever" counts for "DrawBridge"), and a boss without its cheer.
    /// </summary>
    public static IEnumerable<string> Problems()
    {
        var intros = Read(IntroTable).Keys.ToList();
        var bosses = Read(BossOvercomeTable);
        foreach (var obstacle in ObstacleManager.LoadObstacles())
        {
            if (!intros.Exists(name => name.StartsWith(obstacle.ID, StringComparison.Ordinal)))
            {
                yield return $"{ObstacleTemplateCheck.CatalogueLine(obstacle.ID)}: the obstacle '{obstacle.ID}' has no line to introduce it: name it under \"{IntroTable}\" in {PATH}.json.";
            }

            if (obstacle.QuestGoal == eQuestGoal.BOSS && !bosses.ContainsKey(obstacle.ID))
            {
                yield return $"{ObstacleTemplateCheck.CatalogueLine(obstacle.ID)}: the boss '{obstacle.ID}' has no line to cheer its defeat: name it under \"{BossOvercomeTable}\" in {PATH}.json.";
            }
        }
    }

    /// <summary>One table of names to keys; empty when the file or the table is missing or is not one.</summary>
    private static Dictionary<string, string> Read(string table)
    {
        var document = Resources.Load<TextAsset>(PATH) is { } asset ? TolvoJson.JSONDecode(asset.Text) as Hashtable : null;
        return (document?[table] as Hashtable)?.Cast<DictionaryEntry>()
            .Where(entry => entry.Value is string)
            .ToDictionary(entry => (string)entry.Key, entry => (string)entry.Value!, StringComparer.Ordinal) ?? [];
    }
}
