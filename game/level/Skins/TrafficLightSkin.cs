namespace SundrelQuest;

/// <summary>A skin with a light that turns from red to green once the found item is tapped.</summary>
public class TrafficLightSkin : ObstacleSkinWithGoal
{
    [Saved] public SceneObject? RedLight { get; set; }

    [Saved] public SceneObject? GreenLight { get; set; }

    public override void Initialize()
    {
        base.Initialize();
        SetLights(green: false);
    }

    public void ActivateGreenLight() => SetLights(green: true);

    private void SetLights(bool green)
    {
        RedLight.OrNull()?.SetActive(!green);
        GreenLight.OrNull()?.SetActive(green);
    }
}
