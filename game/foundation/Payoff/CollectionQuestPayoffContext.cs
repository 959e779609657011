using Tolvo.Achievements;
using Tolvo.Animation;
using static SundrelQuest.QuestManager;

namespace SundrelQuest;

/// <summary>The payoff at the end of a quest: catch-up, tackle and gift; it outlives the game scene and finishes in the scene it opens.</summary>
public class CollectionQuestPayoffContext : PayoffContext<CollectionQuestPayoffContext>, IPayoffTemplate
{
    public const string CONTAINER_TEMPLATE_PATH = "Prefabs/Payoff/TackleSequenceContainer";
    public const string OVERLAY_WHITE = "PayoffWhite";
    public const string OVERLAY_TRUMPETS = "PayoffTrumpets";
    public const float OVERLAY_FADE_TIME = 0.6f;

    private static readonly Color Black = new(0f, 0f, 0f, 1f);

    [Saved] public SundrelGem? Element { get; set; }

    [Saved] public StainedGlassShard? Shard { get; set; }

    public static string TEMPLATE_PATH => "Prefabs/Payoff/CollectionQuestPayoff";

    public bool IsInitialized { get; protected set; }

    public QuestDefinition? CompletedQuest { get; protected set; }

    public Achievement? CurrentAchievement => CompletedQuest?.Achievement;

    /// <summary>The sticker the reward room awards with this payoff.</summary>
    public Sticker? StickerReward { get; set; }

    public TackleSequenceContainer? TackleSequenceContainer { get; protected set; }

    /// <summary>Takes the quest being played and, unless it ends in a boss, makes the tackle ready while the level runs.</summary>
    public virtual void Initialize()
    {
        CompletedQuest = QuestDefinition.CurrentQuest;
        if (CompletedQuest?.Goal != eQuestGoal.BOSS)
        {
            PrepareTackle();
        }

        IsInitialized = true;
    }

    public virtual void StartPayoff()
    {
        if (!IsInitialized)
        {
            Initialize();
        }

        IsInPayoff = true;
        SetCurrentState(CompletedQuest?.Goal == eQuestGoal.BOSS
            ? eCollectionQuestPayoffStateId.BOSS_FADE_OUT_STATE
            : eCollectionQuestPayoffStateId.CATCH_UP_STATE);
        SetUpGift();
    }

    public override void ResumePayoff()
    {
        if (CurrentState is CollectionQuestPayoffState state)
        {
            state.ResumeState();
        }
    }

    public override void EndPayoff()
    {
        CompletedQuest = null;
        base.EndPayoff();
    }

    /// <summary>Gem and shard, whichever is shown, go back from black to white over the time; 0 means at once.</summary>
    public void RecolorObjective(float seconds)
    {
        if (Element.Exists() && Element.SceneObject.IsActive)
        {
            Element.ChangeSpriteColor(Color.White, seconds);
        }

        if (Shard.Exists() && Shard.SceneObject.IsActive)
        {
            Shard.ChangeSpriteColor(Color.White, seconds);
        }
    }

    /// <summary>Clears what the payoff still shows over a screen that opened under it.</summary>
    public void HideOverlays()
    {
        foreach (var id in new[] { OVERLAY_WHITE, OVERLAY_TRUMPETS })
        {
            if (!OverlayController.IsOverlayNull(id) && OverlayController.GetOverlay(id) is { CurrentAlpha: > 0f } overlay)
            {
                overlay.Hide(InterpolationEaseInOutType.Linear, null, 1f);
            }
        }
    }

    /// <summary>
    /// Builds the tackle's panels and has the states read the group's tackle scenes and what their parts start with. The
    /// level does this behind its loading screen; the tackle would read them as it begins, in a step that play would show.
    /// </summary>
    private void PrepareTackle()
    {
        if (Resources.Load<SceneObject>(CONTAINER_TEMPLATE_PATH) is { } template)
        {
            TackleSequenceContainer = Instantiate(template, Transform).GetComponent<TackleSequenceContainer>();
        }

        SceneObject.ReadPartsAhead();
    }

    /// <summary>The gem for a story quest, the shard for a collection quest, each black until it is revealed.</summary>
    private void SetUpGift()
    {
        var isStory = QuestDefinition.IsStoryQuest;
        if (Element.Exists())
        {
            if (isStory)
            {
                Element.Initialize(QuestDefinition.QuestLocation);
                Element.ChangeSpriteColor(Black, 0f);
            }

            Element.SceneObject.SetActive(isStory);
        }

        if (Shard.Exists())
        {
            var isCollection = CompletedQuest?.Reward == eQuestReward.COLLECTION;
            // A collection quest may have no achievement: the shard then shows as it was drawn.
            if (isCollection && CurrentAchievement?.Rewards is [var reward, ..])
            {
                Shard.Initialize(CompletedQuest!.Location, reward);
                Shard.ChangeSpriteColor(Black, 0f);
            }

            Shard.SceneObject.SetActive(isCollection);
        }
    }
}
