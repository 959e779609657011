using System.Globalization;
using Tolvo.Audio;
using Tolvo.UI;
using static SundrelQuest.QuestManager;

namespace SundrelQuest;

/// <summary>The banner at a level's start that shows the quest's prize, then flies it into the thief's bag.</summary>
public class IntroBanner : Subject
{
    public const string SHADER_NAME = "Tolvo Studios/Color Ramp Simple";
    public const string COLOR_RAMP_TEX_PATH = "Textures/Obstacles/Nibblemotes/NibblemoteRamp1";
    public const string EVENT_STAIN_GLASS_INTRO = "STAIN_GLASS_INTRO";
    public const string PLACE_NAME_KEY_PREFIX = "LOCATION_NAME_";
    public const string GOAL_ITEM_SPRITE_FORMAT = "Art/QuestGoal/Find/{0}";

    private Action? m_OnIntroDone;
    private Renderer? m_RewardRenderer;
    private Renderer? m_BagRenderer;
    private Vector3 m_ScaleUpVector;
    private Vector3 m_FinalScaleVector;

    [Saved] public SceneObject? AssetContainer { get; set; }

    [Saved] public SceneObject? RewardObject { get; set; }

    [Saved] public StainedGlassShard? StainedGlass { get; set; }

    [Saved] public SundrelGem? Gem { get; set; }

    [Saved] public SceneObject? Beams { get; set; }

    [Saved] public Renderer? BannerBackground { get; set; }

    [Saved] public Transform? StartTransform { get; set; }

    [Saved] public Transform? ShowTransform { get; set; }

    [Saved] public float ShowTime { get; set; } = 1f;

    [Saved] public Ease ShowEaseType { get; set; } = Ease.InQuad;

    [Saved] public float ShowExtraDistance { get; set; }

    [Saved] public AudioClip? BannerOutSFX { get; set; }

    [Saved] public float ShowTime2 { get; set; } = 1f;

    [Saved] public Ease ShowEaseType2 { get; set; } = Ease.InQuad;

    [Saved] public float ScaleUpTime { get; set; } = 1f;

    [Saved] public Ease ScaleUpEaseType { get; set; } = Ease.InQuad;

    /// <summary>The size the prize grows to.</summary>
    [Saved] public BoxCollider2D? OverScale { get; set; }

    [Saved] public AudioClip? BannerObjectSFX { get; set; }

    [Saved] public float ScaleDownTime { get; set; } = 1f;

    /// <summary>The size the prize settles to.</summary>
    [Saved] public BoxCollider2D? FinalScale { get; set; }

    [Saved] public float BagTime1 { get; set; } = 1f;

    [Saved] public Ease BagEaseType { get; set; } = Ease.InQuad;

    [Saved] public float DistanceAboveBag { get; set; }

    [Saved] public AudioClip? ObjectToBagSFX { get; set; }

    [Saved] public float BagTime2 { get; set; } = 1f;

    [Saved] public Ease BagEaseType2 { get; set; } = Ease.InQuad;

    /// <summary>The prize as the thief's bag shows it, hidden until the banner's prize arrives.</summary>
    [Saved] public SceneObject? BagReward { get; set; }

    /// <summary>The place's name, written across the ribbon.</summary>
    [Saved] public LocalizedText? PlaceName { get; set; }

    /// <summary>What a find quest asks for, one picture a thing; copies stand to its right.</summary>
    [Saved] public SpriteRenderer? GoalItem { get; set; }

    /// <summary>How far apart the pictures of the things to find stand at most.</summary>
    [Saved] public float GoalItemSpacing { get; set; } = 50f;

    /// <summary>How far the last picture may stand from the first, so that many things still fit on the ribbon.</summary>
    [Saved] public float GoalRowWidth { get; set; } = 120f;

    /// <summary>The thief to catch, shown on the ribbon of every quest but a find.</summary>
    [Saved] public SceneObject? GoalThief { get; set; }

    /// <summary>Called when the prize has gone into the bag.</summary>
    public Action? OnSequenceDone { get; set; }

    public void StartIntroSequence(Action? onIntroDone)
    {
        SetUpReward();
        SetUpRibbon(QuestDefinition.CurrentQuest);
        m_OnIntroDone = onIntroDone;
        if (AssetContainer is not { } container || ShowTransform is not { } show)
        {
            Reveal();
            return;
        }

        AudioManager.Instance?.PlaySFX(BannerOutSFX);
        container.Transform.MoveTo(show.Position + new Vector3(ShowExtraDistance, 0f, 0f), ShowTime).Eased(ShowEaseType)
            .WhenDone(() => container.Transform.MoveTo(show.Position, ShowTime2).Eased(ShowEaseType2).WhenDone(Reveal));
    }

    public void StartOutroSequence(Action? onSequenceDone)
    {
        OnSequenceDone = onSequenceDone;
        MoveAboveBag();
    }

    /// <summary>The prize shrinks into the thief's bag, and the banner goes.</summary>
    public void MoveAboveBag()
    {
        if (RewardObject is not { } reward || !m_RewardRenderer.Exists() || !m_BagRenderer.Exists())
        {
            FinishOutro();
            return;
        }

        var bag = m_BagRenderer.Bounds;
        var factor = Fit(m_RewardRenderer.Bounds.Size, bag.Size);
        var scale = reward.Transform.LocalScale;
        AudioManager.Instance?.PlaySFX(ObjectToBagSFX);
        reward.Transform.ScaleTo(scale with { X = scale.X * factor, Y = scale.Y * factor }, BagTime1).Eased(BagEaseType);
        reward.Transform.MoveTo(new Vector3(bag.Center.X, bag.Center.Y + DistanceAboveBag, reward.Transform.Position.Z), BagTime1).Eased(BagEaseType)
            .WhenDone(() => DropIntoBag(reward));
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        if (AssetContainer.Exists() && StartTransform.Exists())
        {
            AssetContainer.Transform.Position = StartTransform.Position;
        }

        FadeBeams(0f, 0f);
        if (Shader.Find(SHADER_NAME) is { } shader && Resources.Load<Texture>(COLOR_RAMP_TEX_PATH) is { } ramp && BannerBackground.Exists())
        {
            BannerBackground.Material.Shader = shader;
            BannerBackground.Material.SetTexture("_RampTex", ramp);
        }
    }

    /// <summary>A story quest shows the location's gem, a collection quest its piece of stained glass.</summary>
    private void SetUpReward()
    {
        var quest = QuestDefinition.CurrentQuest;
        var isCollection = quest is not null && quest.Reward != eQuestReward.STORY;
        if (isCollection)
        {
            Gem.OrNull()?.SceneObject.SetActive(false);

            // A collection quest may come with no achievement left to give; the banner then shows no piece.
            if (quest!.Achievement?.Rewards is [var first, ..])
            {
                StainedGlass.OrNull()?.Initialize(quest.Location, first);
            }
        }
        else
        {
            StainedGlass.OrNull()?.SceneObject.SetActive(false);
            Gem.OrNull()?.Initialize(QuestDefinition.QuestLocation);
        }

        m_RewardRenderer = RewardObject?.GetComponentInChildren<Renderer>();
        m_BagRenderer = BagReward?.GetComponentInChildren<Renderer>(includeInactive: true);
        if (RewardObject is { } reward && m_RewardRenderer.Exists())
        {
            var scale = reward.Transform.LocalScale;
            m_ScaleUpVector = Scaled(scale, Fit(m_RewardRenderer.Bounds.Size, OverScale));
            m_FinalScaleVector = Scaled(scale, Fit(m_RewardRenderer.Bounds.Size, FinalScale));
            reward.Transform.LocalScale = Vector3.Zero;
        }

        m_BagRenderer.OrNull()?.SceneObject.SetActive(false);
    }

    public static string PlaceNameKey(GameEnums.eLocation location) => PLACE_NAME_KEY_PREFIX + location;

    /// <summary>The ribbon says where the level is and shows what it asks: the things to find, or else the thief to catch.</summary>
    private void SetUpRibbon(QuestDefinition? quest)
    {
        PlaceName.OrNull()?.SetKey(PlaceNameKey(quest?.Location ?? QuestDefinition.QuestLocation));
        var item = quest is { Goal: eQuestGoal.FIND } ? quest.GoalItem : default;
        var picture = string.IsNullOrEmpty(item.m_Name)
            ? null
            : Resources.Load<Sprite>(string.Format(CultureInfo.InvariantCulture, GOAL_ITEM_SPRITE_FORMAT, item.m_Name));
        GoalThief.OrNull()?.SetActive(quest is not { Goal: eQuestGoal.FIND });
        if (!GoalItem.Exists())
        {
            return;
        }

        GoalItem.SceneObject.SetActive(picture is not null);
        if (picture is null)
        {
            return;
        }

        GoalItem.Sprite = picture;
        var spacing = item.m_Count > 1 ? MathF.Min(GoalItemSpacing, GoalRowWidth / (item.m_Count - 1)) : 0f;
        for (var i = 1; i < item.m_Count; i++)
        {
            var copy = EngineObject.Instantiate(GoalItem.SceneObject, GoalItem.Transform.Parent);
            copy.Transform.LocalPosition = GoalItem.Transform.LocalPosition + new Vector3(spacing * i, 0f, -0.01f * i);
        }
    }

    private void Reveal()
    {
        FadeBeams(1f, ScaleUpTime);
        if (QuestDefinition.CurrentQuest is { Reward: not eQuestReward.STORY })
        {
            NotifyObservers(VoiceoverEventHandler.BuildParameters(EVENT_STAIN_GLASS_INTRO));
        }

        if (RewardObject is not { } reward || !m_RewardRenderer.Exists())
        {
            EndIntro();
            return;
        }

        AudioManager.Instance?.PlaySFX(BannerObjectSFX);
        reward.Transform.ScaleTo(m_ScaleUpVector, ScaleUpTime).Eased(ScaleUpEaseType)
            .WhenDone(() => reward.Transform.ScaleTo(m_FinalScaleVector, ScaleDownTime).Eased(ScaleUpEaseType).WhenDone(EndIntro));
    }

    private void EndIntro()
    {
        var done = m_OnIntroDone;
        m_OnIntroDone = null;
        done?.Invoke();
    }

    private void DropIntoBag(SceneObject reward)
    {
        Tweens.Kill(reward.Transform);
        var bagParent = m_BagRenderer!.Transform.Parent;
        reward.Transform.SetParent(bagParent, keepWorldPose: true);
        reward.Transform.LocalPosition = reward.Transform.LocalPosition with { Y = DistanceAboveBag, Z = 0f };
        if (AssetContainer.Exists())
        {
            Fade(AssetContainer.GetComponentsInChildren<Renderer>(includeInactive: true), 0f, BagTime2);
        }

        reward.Transform.TurnLocalTo(Vector3.Zero, BagTime2).Eased(BagEaseType2);
        reward.Transform.MoveLocalTo(Vector3.Zero, BagTime2).Eased(BagEaseType2).WhenDone(() =>
        {
            m_BagRenderer.OrNull()?.SceneObject.SetActive(true);
            reward.Transform.SetParent(Transform, keepWorldPose: true);
            FinishOutro();
        });
    }

    private void FinishOutro()
    {
        SceneObject.SetActive(false);
        var done = OnSequenceDone;
        OnSequenceDone = null;
        done?.Invoke();
        EngineObject.Destroy(SceneObject);
    }

    private void FadeBeams(float alpha, float time)
    {
        if (Beams.Exists())
        {
            Fade(Beams.GetComponentsInChildren<Renderer>(includeInactive: true), alpha, time);
        }
    }

    /// <summary>
    /// The banner's tweens run on while the scene is being taken off (home pressed during the intro),
    /// and a hidden banner cannot run a routine: it then takes the final alpha at once.
    /// </summary>
    private void Fade(IReadOnlyList<Renderer> renderers, float alpha, float time)
    {
        if (SceneObject.IsActive)
        {
            this.StartStoppableRoutine(GenericFunctions.FadeRenderer(renderers, alpha, time));
            return;
        }

        foreach (var renderer in renderers)
        {
            renderer.Material.Color = renderer.Material.Color with { A = alpha };
        }
    }

    /// <summary>The prize turns about as it grows, so its x scale changes sign.</summary>
    private static Vector3 Scaled(Vector3 scale, float factor) => new(-factor * scale.X, factor * scale.Y, scale.Z);

    private static float Fit(Vector3 from, BoxCollider2D? to) => to.Exists() ? Fit(from, new Vector3(to.Bounds.Size.X, to.Bounds.Size.Y, 0f)) : 1f;

    private static float Fit(Vector3 from, Vector3 to) =>
        from.X > 0f && from.Y > 0f ? MathF.Min(to.X / from.X, to.Y / from.Y) : 1f;
}
