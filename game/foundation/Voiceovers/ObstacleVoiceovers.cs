using System.Collections;
using static SundrelQuest.QuestManager;

namespace SundrelQuest;

/// <summary>
/// The line that introduces each obstacle, the one that cheers each overcome boss and the hint of each obstacle moved by
/// magic, by the obstacle's name, as the content lists them, so that a new obstacle is voiced without a change to the code.
/// </summary>
public static class ObstacleVoiceovers
{
    /// <summary>The resource path of the table.</summary>
    public const string PATH = "Gameplay/ObstacleVoiceovers";

    private const string IntroTable = "Intro";
    private const string BossOvercomeTable = "BossOvercome";
    private const string TelekinesisHintTable = "TelekinesisHint";

    /// <summary>The key that introduces the obstacle of this name; empty for one the table does not name.</summary>
    public static string IntroKey(string obstacleName) => Read(IntroTable).GetValueOrDefault(obstacleName, "");

    /// <summary>The key that cheers the overcome boss of this name; empty for one the table does not name.</summary>
    public static string BossOvercomeKey(string bossName) => Read(BossOvercomeTable).GetValueOrDefault(bossName, "");

    /// <summary>Whether the obstacle of this name is a boss, which is cheered when overcome and whose microgames go unintroduced.</summary>
    public static bool IsBoss(string obstacleName) => Read(BossOvercomeTable).ContainsKey(obstacleName);

    /// <summary>The key that hints how to move the obstacle of this name by magic; empty for one the table does not name.</summary>
    public static string TelekinesisHintKey(string obstacleName) => Read(TelekinesisHintTable).GetValueOrDefault(obstacleName, "");

    /// <summary>Every key that introduces an obstacle or cheers a boss.</summary>
    public static IEnumerable<string> Keys => [.. Read(IntroTable).Values.Concat(Read(BossOvercomeTable).Values).Distinct()];

    /// <summary>Every key that hints how to move an obstacle by magic.</summary>
    public static IEnumerable<string> TelekinesisHintKeys => [.. Read(TelekinesisHintTable).Values.Distinct()];

    /// <summary>
    /// Each obstacle of the catalogue that the table forgets, at its line of the catalogue: one whose name no intro starts
    /// with (a variant such as "DrawBridgeLever" counts for "DrawBridge"), a boss without its cheer, and one moved by magic
    /// whose name no hint starts with.
    /// </summary>
    public static IEnumerable<string> Problems()
    {
        var intros = Read(IntroTable).Keys.ToList();
        var bosses = Read(BossOvercomeTable);
        var hints = Read(TelekinesisHintTable).Keys.ToList();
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

            if (obstacle.Microgames.Contains(GameSceneView.eMicrogame.TELEKINESIS) && !hints.Exists(name => name.StartsWith(obstacle.ID, StringComparison.Ordinal)))
            {
                yield return $"{ObstacleTemplateCheck.CatalogueLine(obstacle.ID)}: the obstacle '{obstacle.ID}' is moved by magic but has no hint to say how: name it under \"{TelekinesisHintTable}\" in {PATH}.json.";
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
