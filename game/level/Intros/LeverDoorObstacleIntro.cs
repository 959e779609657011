using static SundrelQuest.GameSceneView;

namespace SundrelQuest;

/// <summary>A door entrance that also swings the lever back to its closed angle.</summary>
public class LeverDoorObstacleIntro : DoorObstacleIntro
{
    public const float ROTATE_SPEED = 200f;

    public override void EndIntro()
    {
        if (Skin?.GetObstacleSkinComponent(eMicrogame.TELEKINESIS) is AnchorDragSkinComponent component)
        {
            CloseLever(component);
        }

        base.EndIntro();
    }

    /// <summary>Swings a lever back to its closed angle at a steady speed.</summary>
    public static void CloseLever(AnchorDragSkinComponent component)
    {
        if (component.TouchableObstacle is { } lever)
        {
            var angles = lever.Transform.LocalEulerAngles;
            lever.Transform.TurnLocalTo(angles with { Z = component.MinRotAngle }, ROTATE_SPEED).BySpeed().Eased(Ease.InOutQuad);
        }
    }
}
