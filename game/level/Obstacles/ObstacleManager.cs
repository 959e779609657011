using System.Collections;
using System.Globalization;
using static SundrelQuest.GameEnums;
using static SundrelQuest.GameSceneView;

namespace SundrelQuest;

/// <summary>Keeps the obstacle catalogue, how many obstacles each character can play in each location, and completion counts.</summary>
public class ObstacleManager : DataAsset
{
    public const string OBSTACLE_JSON_PATH = "Gameplay/ObstacleInfo";
    public const string OBSTACLE_COMPLETION_KEY = "OBSTACLE_COMPLETION";

    private static ObstacleManager? m_Instance;

    private readonly Dictionary<eLocation, List<ObstacleData>> m_Obstacles = [];
    private readonly Dictionary<eLocation, Dictionary<eCharacter, int>> m_CharacterObstacleCounts = [];
    private readonly Dictionary<string, int> m_ObstacleCompletion = [];

    public static ObstacleManager Instance => m_Instance = m_Instance.OrNull() ?? Create<ObstacleManager>();

    public static bool IsInstanceNull => !m_Instance.Exists();

    /// <summary>Counts, per location and character, the obstacles that list one of the character's microgames.</summary>
    public void InitializeObstacleCountDictionary()
    {
        foreach (var location in GameConstants.LOCATIONS)
        {
            var counts = m_CharacterObstacleCounts[location] = [];
            foreach (var character in GameConstants.CHARACTERS)
            {
                var own = GetMicrogamesForCharacter(character);
                counts[character] = m_Obstacles[location].Count(obstacle => obstacle.Microgames.Exists(own.Contains));
            }
        }
    }

    public int GetObstacleCountInLocationForCharacter(eLocation location, eCharacter character) =>
        m_CharacterObstacleCounts[location][character];

    /// <summary>A new list of the location's obstacles, without those the current group cannot play when asked.</summary>
    public List<ObstacleData>? GetObstaclesForLocation(eLocation location, bool trimUnplayable)
    {
        if (!m_Obstacles.TryGetValue(location, out var obstacles))
        {
            return null;
        }

        List<ObstacleData> copy = [.. obstacles];
        return trimUnplayable ? RemoveUnplayableObstacles(copy) : copy;
    }

    public List<ObstacleData>? GetObstaclesForLocation(eLocation location, QuestManager.eQuestGoal goal) =>
        m_Obstacles.TryGetValue(location, out var obstacles) ? obstacles.FindAll(obstacle => obstacle.QuestGoal == goal) : null;

    public ObstacleData? GetObstacleForLocation(eLocation location, string? obstacleId) =>
        string.IsNullOrEmpty(obstacleId) ? null : m_Obstacles.GetValueOrDefault(location)?.Find(obstacle => obstacle.ID == obstacleId);

    /// <summary>Reads the catalogue; empty when there is none or it does not decode.</summary>
    public static List<ObstacleData> LoadObstacles()
    {
        var asset = Resources.Load<TextAsset>(OBSTACLE_JSON_PATH);
        if (asset is null || TolvoJson.JSONDecode(asset.Text) is not Hashtable catalogue)
        {
            return [];
        }

        List<ObstacleData> obstacles = [];
        foreach (DictionaryEntry member in catalogue)
        {
            if (member.Value is not Hashtable fields)
            {
                continue;
            }

            try
            {
                obstacles.Add(ReadObstacle((string)member.Key, fields));
            }
            catch (FormatException problem)
            {
                Detolvo.LogError($"Obstacle {member.Key} is left out of the catalogue: {problem.Message}");
            }
        }

        return obstacles;
    }

    /// <summary>Removes, in place, the obstacles that the current group cannot play; the last playable microgame decides.</summary>
    public static List<ObstacleData> RemoveUnplayableObstacles(List<ObstacleData> obstacles)
    {
        var playable = GetPlayableGames(QuestDefinition.QuestZibbets);
        obstacles.RemoveAll(obstacle => !IsPlayable(obstacle, playable));
        return obstacles;
    }

    /// <summary>The owners of the obstacle's microgames, each once, in microgame order.</summary>
    public static List<eCharacter> GetPlayableCharactersForObstacle(eLocation location, string obstacleId)
    {
        var obstacle = Instance.GetObstacleForLocation(location, obstacleId);
        return obstacle is null ? [] : [.. HeldMicrogames(obstacle).Select(game => MICROGAME_TO_CHARACTER[game]).Distinct()];
    }

    /// <summary>
    /// The obstacle's microgames that its template holds, in catalogue order: the catalogue may name a game the template does
    /// not play yet, and an obstacle dealt for that game would wait for good. Without a template, all of them; its absence
    /// is reported where the obstacle is placed.
    /// </summary>
    public static List<eMicrogame> HeldMicrogames(ObstacleData obstacle) =>
        Resources.Load<ObstacleContext>(ObstacleController.TemplatePath(obstacle.ID)) is { } template
            ? obstacle.Microgames.FindAll(template.Microgames.Contains)
            : obstacle.Microgames;

    public int GetNumberOfTimesCompleted(string obstacleName) => m_ObstacleCompletion.GetValueOrDefault(obstacleName);

    public void IncreaseObstacleCompletion(string obstacleName) =>
        m_ObstacleCompletion[obstacleName] = GetNumberOfTimesCompleted(obstacleName) + 1;

    /// <summary>Writes the counts as a compact object of decimal texts.</summary>
    public void SaveObstacleCompletion()
    {
        var record = new Hashtable();
        foreach (var (name, count) in m_ObstacleCompletion)
        {
            record[name] = count.ToString(CultureInfo.InvariantCulture);
        }

        SaveManager.Instance.Save(OBSTACLE_COMPLETION_KEY, TolvoJson.JSONEncode(record, false, false), allowICloud: true);
    }

    public void ResetObstacleCompletion()
    {
        SaveManager.Instance.Remove(OBSTACLE_COMPLETION_KEY);
        m_ObstacleCompletion.Clear();
    }

    protected override void OnEnable()
    {
        var loaded = LoadObstacles();
        foreach (var location in GameConstants.LOCATIONS)
        {
            m_Obstacles[location] = [];
        }

        foreach (var obstacle in loaded)
        {
            foreach (var location in obstacle.Locations)
            {
                m_Obstacles[location].Add(obstacle);
            }
        }

        LoadObstacleCompletion();
    }

    private static bool IsPlayable(ObstacleData obstacle, List<eMicrogame> playable)
    {
        var verdict = false;
        foreach (var game in HeldMicrogames(obstacle).Where(playable.Contains))
        {
            verdict = !obstacle.ComboMicrogameDependencies.TryGetValue(game, out var combo) || combo.TrueForAll(playable.Contains);
        }

        return verdict;
    }

    private static ObstacleData ReadObstacle(string id, Hashtable fields)
    {
        var obstacle = new ObstacleData { ID = id };
        if (fields["Microgames"] is IList games)
        {
            var combos = fields["ComboMicrogames"] as Hashtable;
            foreach (var name in games.Cast<object?>().Select(Text))
            {
                var game = Parse<eMicrogame>(name);
                obstacle.Microgames.Add(game);
                obstacle.ComboMicrogameDependencies[game] = combos?[name] is IList combo ? [.. combo.Cast<object?>().Select(Text).Select(Parse<eMicrogame>)] : [];
            }
        }

        if (fields.ContainsKey("QuestGoal"))
        {
            obstacle.QuestGoal = Parse<QuestManager.eQuestGoal>(Text(fields["QuestGoal"]));
        }

        if (fields["Locations"] is IList locations)
        {
            obstacle.Locations = [.. locations.Cast<object?>().Select(Text).Select(Parse<eLocation>)];
        }

        obstacle.HasSkins = bool.TryParse(Text(fields["HasSkins"]), out var hasSkins) && hasSkins;
        return obstacle;
    }

    private void LoadObstacleCompletion()
    {
        var saved = SaveManager.Instance.Load(OBSTACLE_COMPLETION_KEY, "");
        if (saved.JsonValueOrNull() is not Hashtable record)
        {
            return;
        }

        foreach (DictionaryEntry member in record)
        {
            m_ObstacleCompletion[(string)member.Key] =
                int.TryParse(Text(member.Value), NumberStyles.Integer, CultureInfo.InvariantCulture, out var count) ? count : 0;
        }
    }

    private static string Text(object? value) => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";

    /// <summary>"Kick", "kick" and "GloamwoodForest" name KICK and GLOAMWOOD_FOREST; digits name nothing.</summary>
    private static T Parse<T>(string name) where T : struct, Enum =>
        EnumNames.TryParse(name.ToConstantCaseInvariant(), out T value) ? value : throw new FormatException($"'{name}' names no {typeof(T).Name}.");
}
