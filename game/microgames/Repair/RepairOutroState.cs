using Tolvo.Sprites;

namespace SundrelQuest;

/// <summary>Shows the mended thing's finished look and completes the obstacle at once.</summary>
public class RepairOutroState : ObstacleOutroState
{
    [Saved] public List<TolvoSprite> OutroSprites { get; set; } = [];

    public override void OnBegin()
    {
        base.OnBegin();
        foreach (var sprite in OutroSprites)
        {
            sprite.OrNull()?.SceneObject.SetActive(true);
        }

        IsDone = true;
    }
}
