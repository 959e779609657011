/*
 * Builds on the lever skin's choice between lever and pressure plate by preparing the door both
 * variants open. The shared door set-up runs once at creation, and the plate's picture is touched
 * only after it.
 */
using Tolvo.Sprites;

namespace SundrelQuest;

/// <summary>A door opened by a lever or a pressure plate.</summary>
public class LeverDoorObstacleSkin : LeverObstacleSkin
{
    [Saved] public TolvoSprite? DoorSprite { get; set; }

    [Saved] public float HideTime { get; set; } = 0.75f;

    [Saved] public Transform? DoorGlowAnchor { get; set; }

    [Saved] public ClipPlayer? DoorGlowAnimation { get; set; }

    [Saved] public bool HideDoorOnCreation { get; set; } = true;

    [Saved] public TolvoSprite? PlateSprite { get; set; }

    [Saved] public string PressurePlateUpSpriteName { get; set; } = "DrawBridgePressureUp";

    [Saved] public string PressurePlateDownSpriteName { get; set; } = "DrawBridgePressureDown";

    [Saved] public ClipPlayer? PressurePlateSmokeAnimation { get; set; }

    protected override void OnCreate()
    {
        base.OnCreate();
        // The glow set-up hands back through the callback replaces DoorGlowAnimation. The plate
        // goes to its down picture only if set-up returns true and a plate sprite exists.
        if (DoorSkins.SetUp(this, HideDoorOnCreation, DoorSprite, DoorGlowAnchor, glow => DoorGlowAnimation = glow, DoorGlowAnimation) && PlateSprite.Exists())
        {
            PlateSprite.SwitchSprite(PressurePlateDownSpriteName);
        }
    }
}
