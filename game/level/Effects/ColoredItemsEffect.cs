/*
 * Fades the listed items to EndColor when a microgame starts and to StartColor when it ends. Both
 * go through Swap, which checks whether the effect applies and keeps hold of the latest routine.
 */
using static SundrelQuest.GameSceneView;

namespace SundrelQuest;

/// <summary>Tints some items while certain microgames are played, for the first few times an obstacle is met.</summary>
public class ColoredItemsEffect : ObstacleEffect
{
    private StoppableRoutine? m_Swap;

    [Saved] public List<Renderer> ItemsToColor { get; set; } = [];

    [Saved] public Color StartColor { get; set; } = Color.White;

    [Saved] public Color EndColor { get; set; } = Color.White;

    [Saved] public float FadeInTime { get; set; } = 1f;

    [Saved] public float FadeOutTime { get; set; } = 0.5f;

    [Saved] public int CompletedObstacleThreshold { get; set; }

    [Saved] public List<eMicrogame> PermissibleMicrogames { get; set; } = [];

    public override void StartMicrogameEffect() => Swap(EndColor, FadeInTime);

    public override void EndMicrogameEffect() => Swap(StartColor, FadeOutTime);

    private void Swap(Color color, float time)
    {
        // With a threshold of 3, completion counts of 0, 1 and 2 pass and 3 does not.
        if (m_Obstacle is not { } obstacle || !PermissibleMicrogames.Contains(obstacle.CurrentMicrogame)
            || ObstacleManager.Instance.GetNumberOfTimesCompleted(obstacle.Name) >= CompletedObstacleThreshold)
        {
            return;
        }

        // The earlier fade is stopped first, or two routines would write different colours to the
        // same items.
        m_Swap?.Stop();
        m_Swap = this.StartStoppableRoutine(GenericFunctions.ColorSwap([.. ItemsToColor], color, time));
    }
}
