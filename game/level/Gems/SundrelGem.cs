using System.Globalization;
using Tolvo.Sprites;
using static SundrelQuest.GameEnums;
using static SundrelQuest.QuestManager;

namespace SundrelQuest;

/// <summary>A location's gem, earned in two halves through its story quests: it shows the half the child has reached.</summary>
public class SundrelGem : Component
{
    public const string UPPER_HALF_SPRITE_NAME = "Gem{0}_1";
    public const string LOWER_HALF_SPRITE_NAME = "Gem{0}_2";

    /// <summary>The two-letter code of the character whose element each location's gem holds.</summary>
    public static readonly IReadOnlyDictionary<eLocation, string> CHARACTER_TO_ID = new Dictionary<eLocation, string>
    {
        [eLocation.THISTLEMOOR] = "BT",
        [eLocation.SPIRESHOLD] = "OV",
        [eLocation.GLOAMWOOD_FOREST] = "MW",
        [eLocation.BRICKHAVEN] = "GS",
        [eLocation.PRISMREACH] = "PF",
        [eLocation.NIMBUSTON] = "SB",
    };

    private StoppableRoutine? m_ColorRoutine;

    /// <summary>The location whose gem this is; a boss's gem names it in its template.</summary>
    [Saved] public eLocation Location { get; set; }

    [Saved] public Vector3 UpperPosition { get; set; }

    [Saved] public Vector3 LowerPosition { get; set; }

    public TolvoSprite? ElementSprite { get; private set; }

    public Renderer? ElementRenderer { get; private set; }

    /// <summary>Whether the gem shows its whole (upper) half.</summary>
    public bool IsWhole { get; private set; }

    public virtual void Initialize(eLocation location)
    {
        Location = location;
        ElementSprite = GetComponentInChildren<TolvoSprite>(includeInactive: true);
        ElementRenderer = GetComponentInChildren<Renderer>(includeInactive: true);
        if (!ElementSprite.Exists() || !ElementRenderer.Exists())
        {
            return;
        }

        var achievements = CustomAchievementManager.Instance;
        var completed = achievements.GetNbQuestsCompleted(eQuestReward.STORY, location);
        var perLocation = achievements.NbStoryQuestsPerLocation();

        // During the payoff the quest just played has been counted already; before it, the last story quest makes the gem whole.
        IsWhole = GenericFunctions.IsInPayoff() ? completed >= perLocation : completed >= perLocation - 1;
        ElementSprite.Transform.LocalPosition = IsWhole ? UpperPosition : LowerPosition;
        ElementSprite.SwitchSprite(string.Format(CultureInfo.InvariantCulture, IsWhole ? UPPER_HALF_SPRITE_NAME : LOWER_HALF_SPRITE_NAME, CHARACTER_TO_ID[location]));
    }

    public void ChangeSpriteColor(Color color, float swapTime)
    {
        if (!ElementRenderer.Exists())
        {
            return;
        }

        m_ColorRoutine?.Stop();
        if (swapTime > 0f)
        {
            m_ColorRoutine = this.StartStoppableRoutine(GenericFunctions.ColorSwap(ElementRenderer, color, swapTime));
        }
        else
        {
            ElementRenderer.Material.Color = color;
        }
    }
}
