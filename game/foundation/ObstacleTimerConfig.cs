using System.Collections;
using static SundrelQuest.GameSceneView;

namespace SundrelQuest;

/// <summary>The time limit of each obstacle's microgame, sliding from MAX for a new player to MIN once every quest is done.</summary>
public class ObstacleTimerConfig : Singleton<ObstacleTimerConfig>
{
    public const string JSON_FILE_KEY = "ObstacleMicrogameTimes";
    public const string DEFAULT_MICROGAME_TIMES_KEY = "DefaultMicrogameTimes";
    public const float DEFAULT_MICROGAME_TIME = 40f;

    private const string MinKey = "MIN";
    private const string MaxKey = "MAX";

    private bool m_IsInitialized;
    private JsonFile? m_DefinitionFile;
    private Dictionary<string, Dictionary<eMicrogame, Dictionary<string, float>>>? m_ObstacleTimers;

    /// <summary>Takes the local document at once; the service's copy, when it comes, rebuilds the table.</summary>
    public new void Initialize()
    {
        m_DefinitionFile = DataServerClient.GetJsonFileForKey(JSON_FILE_KEY, DataServerCallback);
        Load(false);
    }

    /// <summary>Builds the table; a malformed member stops loading and leaves the table to be loaded again.</summary>
    public void Load(bool force)
    {
        if (m_IsInitialized && !force)
        {
            return;
        }

        var names = m_DefinitionFile?.GetAllKeys() ?? [];
        m_ObstacleTimers ??= new(names.Count);
        m_ObstacleTimers.Clear();
        foreach (var name in names.Where(name => name != JsonFile.HashKey))
        {
            if (!TryReadObstacle(m_DefinitionFile!.GetObjectValue(name), out var microgames))
            {
                Detolvo.LogError($"{JSON_FILE_KEY} is malformed at \"{name}\"; the limits after it are the defaults.");
                return;
            }

            if (microgames is not null)
            {
                m_ObstacleTimers[name] = microgames;
            }
        }

        m_IsInitialized = true;
    }

    public void DataServerCallback(DataServerRequest request)
    {
        if (request.DidError || string.IsNullOrEmpty(request.Data))
        {
            return;
        }

        var file = DataAsset.Create<JsonFile>();
        file.ParseFromString(request.Data);
        m_DefinitionFile = file;
        Load(true);
    }

    /// <summary>The limit in seconds for this obstacle and microgame at the child's progress.</summary>
    public float GetCompletionTime(string obstacleName, eMicrogame microgame)
    {
        if (!m_IsInitialized)
        {
            Initialize();
        }

        if (m_ObstacleTimers is null)
        {
            return DEFAULT_MICROGAME_TIME;
        }

        if (!TryGetLimits(obstacleName, microgame, out var limits) && !TryGetLimits(DEFAULT_MICROGAME_TIMES_KEY, microgame, out limits))
        {
            return DEFAULT_MICROGAME_TIME;
        }

        var (max, min) = (limits[MaxKey], limits[MinKey]);
        var achievements = CustomAchievementManager.Instance;
        var progress = Math.Clamp(achievements.GetNbQuestsCompleted() / (float)achievements.TotalNbQuests, 0f, 1f);
        return max + (min - max) * progress;
    }

    private bool TryGetLimits(string name, eMicrogame microgame, out Dictionary<string, float> limits)
    {
        limits = [];
        return m_ObstacleTimers!.TryGetValue(name, out var microgames) && microgames.TryGetValue(microgame, out limits!)
            && limits.ContainsKey(MinKey) && limits.ContainsKey(MaxKey);
    }

    /// <summary>False for a malformed obstacle entry; an entry without members gives no table.</summary>
    private static bool TryReadObstacle(object? value, out Dictionary<eMicrogame, Dictionary<string, float>>? microgames)
    {
        microgames = null;
        if (value is not Hashtable entry)
        {
            return false;
        }

        if (entry.Count == 0)
        {
            return true;
        }

        microgames = [];
        foreach (DictionaryEntry member in entry)
        {
            if (member.Value is not Hashtable numbers)
            {
                return false;
            }

            // An empty entry is passed over before its name is read, so that an unknown name there does no harm.
            if (numbers.Count == 0)
            {
                continue;
            }

            if (!Enum.TryParse((string)member.Key, out eMicrogame microgame) || !Enum.IsDefined(microgame))
            {
                return false;
            }

            var limits = new Dictionary<string, float>();
            foreach (DictionaryEntry number in numbers)
            {
                if (number.Value is not double seconds)
                {
                    return false;
                }

                limits[(string)number.Key] = (float)seconds;
            }

            microgames[microgame] = limits;
        }

        return true;
    }
}
