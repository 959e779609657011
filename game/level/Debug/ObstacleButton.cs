using Tolvo.UI;
namespace SundrelQuest;

/// <summary>A button of the debug obstacle popup that stands for one obstacle of the catalogue and shows its name.</summary>
public class ObstacleButton : UIButton
{
    [Saved] public WorldText? Label { get; set; }

    public ObstacleData? ObstacleData { get; private set; }

    public void Initialize(ObstacleData data)
    {
        ObstacleData = data;
        Label?.Text = data.ID;
    }
}
