using static SundrelQuest.GameEnums;
using static SundrelQuest.GameSceneView;

namespace SundrelQuest;

/// <summary>One obstacle of the catalogue: where it stands, which microgames resolve it and which quest goal it serves.</summary>
public class ObstacleData
{
    private readonly Dictionary<eMicrogame, List<eMicrogame>> m_ComboMicrogameDependencies = [];

    public List<eMicrogame> Microgames { get; set; } = [];

    /// <summary>For each microgame, those that must be playable with it; empty when it has no combo.</summary>
    public Dictionary<eMicrogame, List<eMicrogame>> ComboMicrogameDependencies => m_ComboMicrogameDependencies;

    public List<eLocation> Locations { get; set; } = [];

    public QuestManager.eQuestGoal QuestGoal { get; set; }

    /// <summary>The obstacle's name: also its template's and the key of its completion count.</summary>
    public string ID { get; set; } = "";

    public bool HasSkins { get; set; }
}
