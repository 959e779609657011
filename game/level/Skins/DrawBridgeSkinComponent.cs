using Tolvo.Sprites;

namespace SundrelQuest;

/// <summary>A drawbridge worked by a lever: its platform shows down until the bridge is raised.</summary>
public class DrawBridgeSkinComponent : AnchorDragSkinComponent
{
    [Saved] public TolvoSprite? PlatformUpSprite { get; set; }

    [Saved] public TolvoSprite? PlatformDownSprite { get; set; }

    [Saved] public ClipPlayer? PlatformSmokeAnimation { get; set; }

    protected override void OnCreate()
    {
        base.OnCreate();
        if (PlatformUpSprite.Exists() && PlatformDownSprite.Exists())
        {
            PlatformUpSprite.SceneObject.SetActive(false);
            PlatformDownSprite.SceneObject.SetActive(true);
        }
    }
}
