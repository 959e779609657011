using System.Numerics;
using static SundrelQuest.GameEnums;

namespace SundrelQuest;

/// <summary>One place of the quest map, with the button of the quest it offers and its fireworks.</summary>
public class SigilMapLocation : Component
{
    [Saved] public eLocation m_Location { get; set; }

    [Saved] public List<ParticleEmitter> m_Fireworks { get; set; } = [];

    [Saved] public LocationCompleteEffect? m_LocationCompleteEffect { get; set; }

    [Saved] public AudioClip? m_NewCollectionQuestSFX { get; set; }

    [Saved] public AudioClip? m_NewStoryQuestSFX { get; set; }

    [Saved] public AudioClip? m_FireworksSFX { get; set; }

    [Saved] public QuestButton? m_QuestButton { get; set; }

    public eLocation Location => m_Location;

    public QuestDefinition? Quest { get; private set; }

    public QuestButton? QuestButton => m_QuestButton;

    public void Initialize(QuestDefinition? quest, Action? onQuestTriggered)
    {
    }

    public void UpdateLocation(QuestDefinition? quest)
    {
    }

    public void ShowQuestButton(bool immediate)
    {
    }

    public void StartPayoff(Action? onComplete)
    {
    }

    public void StopPayoff()
    {
    }

    public void PlayFireworks(bool isLooping)
    {
    }

    public void StopFireworks()
    {
    }

    public void PlayLocationCompleteParticles(bool force)
    {
    }

    public void StopLocationCompleteParticles()
    {
    }

    public Vector3 GetHintPosition() => Transform.Position;
}
