using System.Numerics;
using static SundrelQuest.GameEnums;

namespace SundrelQuest;

/// <summary>The quest map: six places, each offering the quest the quest manager holds for it.</summary>
public class SigilMap : Subject
{
    public const string EVENT_LOCATION_FINISHED = "EVENT_LOCATION_FINISHED";

    [Saved] public List<SigilMapLocation> m_SigilMapLocations { get; set; } = [];

    [Saved] public AudioClip? m_FireworksLoopSFX { get; set; }

    /// <summary>Raised within the tap that chose a quest.</summary>
    public event Action? OnQuestTriggered;

    public IReadOnlyList<SigilMapLocation> ActiveLocations { get; } = [];

    public void Initialize(List<QuestDefinition> quests)
    {
    }

    public void ShowButtons(bool immediate)
    {
    }

    public void HideButtons(bool immediate)
    {
    }

    /// <summary>Where the hand points, or none while no place offers a quest.</summary>
    public Vector3? GetHintPosition() => null;

    public void PlayLocationPayoff(eLocation location, Action? onEnd)
    {
    }

    public void ResumeLocationPayoffs()
    {
    }

    public void StopLocationPayoffs()
    {
    }

    public void PlayAllFireworks()
    {
    }

    public void StopAllFireworks()
    {
    }

    public void TriggerQuest() => OnQuestTriggered?.Invoke();

    public void DisableAllQuestButtons()
    {
    }

    public SigilMapLocation? GetMapForCharacter(eCharacter character) => null;

    public QuestButton? GetButtonForLocation(eLocation location) => null;
}
