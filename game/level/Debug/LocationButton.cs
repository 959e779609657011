using Tolvo.UI;
using static SundrelQuest.GameEnums;

namespace SundrelQuest;

/// <summary>A button of the debug obstacle popup that stands for one location.</summary>
public class LocationButton : UIButton
{
    [Saved] public eLocation Location { get; set; }
}
