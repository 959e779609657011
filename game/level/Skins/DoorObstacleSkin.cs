using Tolvo.Sprites;

namespace SundrelQuest;

/// <summary>A skin with a door that the intro shows closing and the outro opens, with its glow.</summary>
public class DoorObstacleSkin : ObstacleSkin
{
    public const string DOOR_FX_ANIM_PATH = "Animations/Door_FX/Prefab/Door_FX";

    [Saved] public TolvoSprite? DoorSprite { get; set; }

    [Saved] public float HideTime { get; set; } = 0.75f;

    [Saved] public Transform? DoorGlowAnchor { get; set; }

    [Saved] public ClipPlayer? DoorGlowAnimation { get; set; }

    [Saved] public bool HideDoorOnCreation { get; set; } = true;

    protected override void OnCreate()
    {
        base.OnCreate();
        DoorSkins.SetUp(this, HideDoorOnCreation, DoorSprite, DoorGlowAnchor, glow => DoorGlowAnimation = glow, DoorGlowAnimation);
    }
}
