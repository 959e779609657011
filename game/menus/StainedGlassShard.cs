using Tolvo.Achievements;
using static SundrelQuest.GameEnums;

namespace SundrelQuest;

/// <summary>One shard of the stained-glass window, showing the icon of an achievement's reward.</summary>
public class StainedGlassShard : Component
{
    public eLocation Location { get; private set; }

    public Achievement.Reward? Reward { get; private set; }

    /// <summary>Shows the reward's icon for the location.</summary>
    public virtual void Initialize(eLocation location, Achievement.Reward? reward) => (Location, Reward) = (location, reward);
}
