namespace SundrelQuest;

/// <summary>A drawbridge worked by a pressure plate: something heavy moved onto the plate raises it.</summary>
public class DrawBridgeFreeDragSkinComponent : TelekinesisSkinComponent
{
    [Saved] public SpriteRenderer? PlatformUpSprite { get; set; }

    [Saved] public SpriteRenderer? PlatformDownSprite { get; set; }

    [Saved] public ClipPlayer? PlatformSmokeAnimation { get; set; }

    [Saved] public ClipPlayer? PressurePlateSmokeAnimation { get; set; }

    [Saved] public string PressurePlateUpSpriteName { get; set; } = "DrawBridgePressureUp";

    [Saved] public string PressurePlateDownSpriteName { get; set; } = "DrawBridgePressureDown";

    /// <summary>The bridge starts down and the plate starts pressed.</summary>
    protected override void OnCreate()
    {
        base.OnCreate();
        if (PlatformUpSprite.Exists() && PlatformDownSprite.Exists())
        {
            PlatformUpSprite.SceneObject.SetActive(false);
            PlatformDownSprite.SceneObject.SetActive(true);
        }

        if (AssetSprite.Exists() && Resources.Load<Sprite>(PressurePlateDownSpriteName) is { } plate)
        {
            AssetSprite.Sprite = plate;
        }
    }
}
