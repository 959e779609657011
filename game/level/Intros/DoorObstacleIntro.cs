/*
 * Ends the entrance by fading the door in while its glow fades out, for either of two door skins.
 * EndIntro starts the glow, raises the lever door's pressure plate, calls Show for the fades and
 * the sound, and then ends the base intro without waiting for the fades. The properties hide which
 * skin is in use.
 */
using Tolvo.Audio;
using Tolvo.Sprites;

namespace SundrelQuest;

/// <summary>An entrance in which the door closes in front of the group as the thief flies off.</summary>
public class DoorObstacleIntro : GenericObstacleIntro
{
    [Saved] public AudioClip? DoorOpensSFX { get; set; }

    /// <summary>
    /// Null when the skin is of another kind, which lets the properties below fall through to the
    /// lever door.
    /// </summary>
    protected DoorObstacleSkin? DoorSkin => Skin as DoorObstacleSkin;

    protected LeverDoorObstacleSkin? LeverDoorSkin => Skin as LeverDoorObstacleSkin;

    public ClipPlayer? DoorGlowAnimation => DoorSkin?.DoorGlowAnimation ?? LeverDoorSkin?.DoorGlowAnimation;

    public TolvoSprite? DoorSprite => DoorSkin?.DoorSprite ?? LeverDoorSkin?.DoorSprite;

    /// <summary>
    /// Length of both fades in seconds; 0.75 applies only when the skin is neither kind of door.
    /// </summary>
    public float ShowTime => DoorSkin?.HideTime ?? LeverDoorSkin?.HideTime ?? 0.75f;

    public override void EndIntro()
    {
        if (DoorSkin.Exists() || LeverDoorSkin.Exists())
        {
            if (DoorGlowAnimation is { } glow)
            {
                glow.SceneObject.SetActive(true);
                glow.Play();
            }

            if (LeverDoorSkin is { PlateSprite: { } plate } lever)
            {
                plate.SwitchSprite(lever.PressurePlateUpSpriteName);
                lever.PressurePlateSmokeAnimation.OrNull()?.Play("Explosion");
            }

            Show();
        }

        base.EndIntro();
    }

    /// <summary>The door fades in as the glow fades out.</summary>
    private void Show()
    {
        if (DoorSprite?.GetComponentInChildren<Renderer>() is { } door)
        {
            // Starts from the door's present alpha, so a door already partly visible does not
            // jump.
            Tween.Value(() => door.Material.Color.A, 1f, ShowTime, alpha => door.Material.Color = door.Material.Color with { A = alpha })
                .For(door).Eased(Ease.InOutQuad);
        }

        if (DoorGlowAnimation is { } glow && glow.GetComponentInChildren<MeshRenderer>() is { } glowRenderer)
        {
            // The glow must be active and playing by now, which EndIntro sees to before calling
            // Show.
            Tween.Value(() => glowRenderer.Material.Color.A, 0f, ShowTime, alpha => glowRenderer.Material.Color = glowRenderer.Material.Color with { A = alpha })
                .For(glowRenderer).Eased(Ease.InExpo).WhenDone(() =>
                {
                    glow.Stop();
                    foreach (var renderer in glow.GetComponentsInChildren<Renderer>(includeInactive: true))
                    {
                        // White brings the alpha back to 1 before the glow is switched off;
                        // otherwise it would still be see-through the next time it plays.
                        renderer.Material.Color = Color.White;
                    }

                    glow.SceneObject.SetActive(false);
                });
        }

        AudioManager.Instance?.PlaySFX(DoorOpensSFX);
    }
}
