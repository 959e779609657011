using static SundrelQuest.GameEnums;
using static SundrelQuest.QuestManager;

namespace SundrelQuest;

/// <summary>The Mimkin thief the group chases: it hovers, carries the quest's prize in its bag, and can freeze its clip.</summary>
public class ChaseMimkin : Character
{
    public const string ANIMATION_PATH = "Animations/Mimkin/Animations/";
    public const string CHARACTER_NAME = "Mimkin";
    public const string BAG_ANCHOR_NAME = "BAGANCHOR_child";

    private SundrelGem? m_SundrelGem;
    private StainedGlassShard? m_StainedGlassShard;

    [Saved] public Hover? m_HoverAnimation { get; set; }

    [Saved] public SceneObject? m_Bag { get; set; }

    public SceneObject? Bag => m_Bag;

    /// <summary>Fills the bag: the location's gem for a story quest, the quest's shard for a collection quest.</summary>
    public void Initialize(eLocation location)
    {
        ResetBag();
        m_SundrelGem = m_Bag?.GetComponentInChildren<SundrelGem>(includeInactive: true);
        m_StainedGlassShard = m_Bag?.GetComponentInChildren<StainedGlassShard>(includeInactive: true);
        if (QuestDefinition.CurrentQuest is { Reward: eQuestReward.COLLECTION } quest)
        {
            // A collection quest without an achievement leaves the shard as the template has it.
            if (quest.Achievement is { Rewards: [var reward, ..] })
            {
                m_StainedGlassShard?.Initialize(quest.Location, reward);
            }

            m_SundrelGem?.SceneObject.SetActive(false);
        }
        else
        {
            m_SundrelGem?.Initialize(location);
            m_StainedGlassShard?.SceneObject.SetActive(false);
        }
    }

    /// <summary>Brings the bag back under the thief's anchor, visible, after the boss intro took it away.</summary>
    public void ResetBag()
    {
        Transform? anchor = null;
        CharacterUtils.FindTransformContainingName(BAG_ANCHOR_NAME, Transform, ref anchor);
        if (anchor is null || m_Bag is null)
        {
            return;
        }

        m_Bag.Transform.SetParent(anchor, keepWorldPose: false);
        m_Bag.Transform.LocalPosition = Vector3.Zero;
        m_Bag.Transform.LocalScale = Vector3.One;
        m_Bag.SetActive(true);
    }

    public void StartHover() => m_HoverAnimation?.IsHovering = true;

    public void StopHover() => m_HoverAnimation?.IsHovering = false;

    public void PauseAnimation() => SetCurrentClipSpeed(0f);

    public void ResumeAnimation() => SetCurrentClipSpeed(1f);

    protected override void OnCreate()
    {
        base.OnCreate();
        if (AnimationController is { } controller)
        {
            controller.CharacterAnimation = GetComponentInChildren<ClipPlayer>(includeInactive: true);
            controller.AnimationPath = ANIMATION_PATH;
        }

        CharacterName = CHARACTER_NAME;
    }

    private void SetCurrentClipSpeed(float speed)
    {
        if (AnimationController is { CharacterCurrentAnimation: { } current, CharacterAnimation: { } player } && player[current.AnimationName] is { } state)
        {
            state.Speed = speed;
        }
    }
}
