using Tolvo.Achievements;
using Tolvo.Sprites;

namespace SundrelQuest;

/// <summary>A sticker of the reward room: shown once its reward is earned, hidden before, and held back while a payoff awards it.</summary>
public class Sticker : Component
{
    public const string STICKER_KEY = "Sticker";

    private readonly Dictionary<string, SceneObject> m_Sprites = [];

    /// <summary>The id given in the scene; the room puts its name in front of it.</summary>
    [Saved] public string StickerId { get; set; } = "";

    public string Id { get; private set; } = "";

    public bool IsEarned { get; protected set; }

    /// <summary>The sticker's picture: the first sprite below it whose object is named "Sticker".</summary>
    public SceneObject? StickerObject => m_Sprites.GetValueOrDefault(STICKER_KEY);

    public virtual void Initialize(RewardRoomView room)
    {
        Id = room.RoomName + StickerId;
        IsEarned = room.IsRewardEarned(Id);
        if (IsEarned && room.AchievementRewardName() == Id)
        {
            // The room's placement shows it.
            if (!CollectionQuestPayoffContext.IsInstanceNull)
            {
                CollectionQuestPayoffContext.Instance.StickerReward = this;
            }

            EnableSticker(false);
        }
        else
        {
            EnableSticker(IsEarned);
        }
    }

    public virtual void RefreshState()
    {
        IsEarned = AchievementManager.Instance.IsRewardEarned(Id);
        EnableSticker(IsEarned);
    }

    public virtual void OnFocusLost()
    {
    }

    public void EnableSticker(bool enable)
    {
        foreach (var sprite in m_Sprites.Values)
        {
            sprite.SetActive(enable);
        }
    }

    public void ShowSticker() => EnableSticker(true);

    protected override void OnCreate()
    {
        base.OnCreate();
        if (GetComponentsInChildren<TolvoSprite>(includeInactive: true).FirstOrDefault(sprite => sprite.SceneObject.Name == STICKER_KEY) is { } picture)
        {
            m_Sprites[STICKER_KEY] = picture.SceneObject;
        }
    }
}
