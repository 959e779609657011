using static SundrelQuest.GameEnums;

namespace SundrelQuest;

/// <summary>A location's Sundrel gem, whole or as one of its halves.</summary>
public class SundrelGem : Component
{
    public eLocation Location { get; private set; }

    /// <summary>Shows the gem of the location.</summary>
    public virtual void Initialize(eLocation location) => Location = location;
}
