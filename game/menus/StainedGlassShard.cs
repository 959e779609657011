using Tolvo.Achievements;
using static SundrelQuest.GameEnums;

namespace SundrelQuest;

/// <summary>One shard of the stained-glass window, showing the icon of an achievement's reward.</summary>
public class StainedGlassShard : Component
{
    public eLocation Location { get; private set; }

    public Achievement.Reward? Reward { get; private set; }

    private StoppableRoutine? m_ColorRoutine;

    /// <summary>Shows the reward's icon for the location.</summary>
    public virtual void Initialize(eLocation location, Achievement.Reward? reward) => (Location, Reward) = (location, reward);

    /// <summary>Tints the shard at once (time 0) or over the time.</summary>
    public void ChangeSpriteColor(Color color, float seconds)
    {
        if (GetComponentInChildren<Renderer>() is not { } renderer)
        {
            return;
        }

        m_ColorRoutine?.Stop();
        if (seconds > 0f)
        {
            m_ColorRoutine = this.StartStoppableRoutine(GenericFunctions.ColorSwap(renderer, color, seconds));
        }
        else
        {
            renderer.Material.Color = color;
        }
    }
}
