using static SundrelQuest.GameSceneView;

namespace SundrelQuest;

/// <summary>A drawbridge's entrance: as the thief flies off the bridge is raised, and its lever or plate goes back to the start.</summary>
public class DrawBridgeObstacleIntro : GenericObstacleIntro
{
    public const float ROTATE_SPEED = LeverDoorObstacleIntro.ROTATE_SPEED;

    /// <summary>The bridge's outro, which also knows how to raise it.</summary>
    [Saved] public DrawBridgeOutroState? DrawBridgeOutro { get; set; }

    public override void EndIntro()
    {
        if (DrawBridgeOutro.Exists())
        {
            DrawBridgeOutro.Initialize();
            DrawBridgeOutro.Close();
        }

        var component = Skin?.GetObstacleSkinComponent(eMicrogame.TELEKINESIS);
        if (component is DrawBridgeSkinComponent lever)
        {
            LeverDoorObstacleIntro.CloseLever(lever);
        }

        if (component is DrawBridgeFreeDragSkinComponent { AssetSprite: { } plate } pressure)
        {
            if (Resources.Load<Sprite>(pressure.PressurePlateUpSpriteName) is { } up)
            {
                plate.Sprite = up;
            }

            pressure.PressurePlateSmokeAnimation.OrNull()?.Play(DrawBridgeOutroState.SMOKE_CLIP_NAME);
        }

        base.EndIntro();
    }
}
