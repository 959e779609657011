using static SundrelQuest.GameEnums;

namespace SundrelQuest;

/// <summary>One location of the quest map.</summary>
public class SigilMapLocation : Component
{
    [Saved] public eLocation m_Location { get; set; }
}
