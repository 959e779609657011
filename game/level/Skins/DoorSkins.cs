using Tolvo.Sprites;

namespace SundrelQuest;

/// <summary>The set-up that every skin with a door shares: the door starts unseen and its glow waits switched off.</summary>
public static class DoorSkins
{
    /// <summary>Whether the door was hidden.</summary>
    public static bool SetUp(Component skin, bool hideDoor, TolvoSprite? door, Transform? glowAnchor, Action<ClipPlayer?> setGlow, ClipPlayer? glow)
    {
        if (hideDoor && door?.GetComponentInChildren<Renderer>() is { } renderer)
        {
            renderer.Material.Color = new Color(1f, 1f, 1f, 0f);
        }

        if (!glow.Exists() && Resources.Load<SceneObject>(DoorObstacleSkin.DOOR_FX_ANIM_PATH) is { } template)
        {
            var copy = EngineObject.Instantiate(template, skin.Transform);
            if (glowAnchor.Exists())
            {
                copy.Transform.SetParent(glowAnchor, keepWorldPose: true);
                copy.Transform.Position = glowAnchor.Position;
            }

            glow = copy.GetComponentInChildren<ClipPlayer>();
            setGlow(glow);
            glow.OrNull()?.SceneObject.SetActive(false);
        }

        return hideDoor;
    }
}
