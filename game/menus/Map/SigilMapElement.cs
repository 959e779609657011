using static SundrelQuest.GameEnums;

namespace SundrelQuest;

/// <summary>A place's gem beside the map, shown half by half as its story quests are done.</summary>
public class SigilMapElement : Subject
{
    public const float DELAY_BEFORE_GEM_REVEAL = 0.1f;
    public const string ELEMENT_REVEAL_SFX = "VSMQ_IG_ElementAppears";
    public const string EVENT_SUNDREL_GEM_REVEALED = "SundrelGem";

    [Saved] public eCharacter m_Character { get; set; }

    public eLocation Location { get; private set; }

    public bool HasPayoff { get; private set; }

    public void SetupElement()
    {
    }

    public void StartPayoff(Action? onDone)
    {
    }

    public void ShowElement()
    {
    }
}
