using Tolvo.Audio;
using static SundrelQuest.GameEnums;
using static SundrelQuest.QuestManager;

namespace SundrelQuest;

/// <summary>A place's gem beside the map, shown half by half as its story quests are done.</summary>
public class SigilMapElement : Subject
{
    public const float DELAY_BEFORE_GEM_REVEAL = 0.1f;
    public const string ELEMENT_REVEAL_SFX = "VSMQ_IG_ElementAppears";
    public const string EVENT_SUNDREL_GEM_REVEALED = "SundrelGem";

    private eLocation m_Location;
    private bool m_HasPayoff;
    private Timer? m_PayoffTimer;
    private Action? m_OnPayoffComplete;

    /// <summary>The character whose home's gem this is.</summary>
    [Saved] public eCharacter m_Character { get; set; }

    [Saved] public SceneObject? m_Upper { get; set; }

    [Saved] public SceneObject? m_Lower { get; set; }

    /// <summary>The glow of a half gem.</summary>
    [Saved] public SceneObject? m_HalfEffect { get; set; }

    /// <summary>The glow of a whole gem.</summary>
    [Saved] public SceneObject? m_FullEffect { get; set; }

    /// <summary>The puff that covers a new half as it appears.</summary>
    [Saved] public ClipPlayer? m_Poof { get; set; }

    /// <summary>Moved onto the gem before the puff plays; the puff's own object by default.</summary>
    [Saved] public Transform? m_AnimationAnchor { get; set; }

    public eLocation Location => m_Location;

    /// <summary>Whether the quest whose payoff is running earns this gem its next half.</summary>
    public bool HasPayoff => m_HasPayoff;

    /// <summary>Shows the halves earned; during the payoff, those earned before it, ready for the new one.</summary>
    public void SetupElement()
    {
        var completed = CustomAchievementManager.Instance.GetNbQuestsCompleted(eQuestReward.STORY, m_Location) - (m_HasPayoff ? 1 : 0);
        switch (completed)
        {
            case 1:
                SetActive(m_Upper, false);
                SetActive(m_Lower, true);
                SetActive(m_FullEffect, false);
                break;
            case 0:
                SetActive(m_Upper, false);
                SetActive(m_Lower, false);
                SetActive(m_FullEffect, false);
                break;
            default:
                SetActive(m_Upper, true);
                SetActive(m_HalfEffect, false);
                SetActive(m_FullEffect, true);
                break;
        }
    }

    /// <summary>A puff, a chime and the next half; the first half is also named by its character.</summary>
    public void StartPayoff(Action? onDone)
    {
        m_OnPayoffComplete = onDone;
        if (m_Poof.Exists())
        {
            var anchor = m_AnimationAnchor.OrNull() ?? m_Poof.Transform;
            anchor.Position = Transform.Position;
            m_Poof.Play();
            m_PayoffTimer = new Timer(DELAY_BEFORE_GEM_REVEAL) { OnDone = ShowElement, IsHandlingPauseManager = true };
            m_PayoffTimer.Start();
            AudioManager.Instance?.PlaySFX(ELEMENT_REVEAL_SFX, localized: false, delay: 0f, volume: 1f);
        }
        else
        {
            ShowElement();
        }

        Telemetry.Gift_Received("Sundrel gem");
    }

    public void ShowElement()
    {
        if (m_Lower is { IsActiveSelf: true })
        {
            SetActive(m_Upper, true);
            SetActive(m_HalfEffect, false);
            SetActive(m_FullEffect, true);
            OnPayoffComplete();
            return;
        }

        SetActive(m_Lower, true);
        NotifyObservers(VoiceoverEventHandler.BuildParameters(EVENT_SUNDREL_GEM_REVEALED, m_Character, onEnd: _ => OnPayoffComplete()));
    }

    protected override void OnCreate()
    {
        m_Location = GameConstants.CHARACTER_TO_LOCATION[m_Character];
        m_HasPayoff = !CollectionQuestPayoffContext.IsInstanceNull
            && CollectionQuestPayoffContext.Instance is { IsInPayoff: true, CompletedQuest: { } quest }
            && quest.Location == m_Location;
        SetupElement();
    }

    protected override void OnFrame() => m_PayoffTimer?.Update();

    private static void SetActive(SceneObject? target, bool isActive) => target.OrNull()?.SetActive(isActive);

    private void OnPayoffComplete()
    {
        m_HasPayoff = false;
        if (m_OnPayoffComplete is { } done)
        {
            m_OnPayoffComplete = null;
            done();
        }
    }
}
