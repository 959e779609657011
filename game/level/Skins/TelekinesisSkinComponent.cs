namespace SundrelQuest;

/// <summary>What the free-drag and shake microgames work on: the items to move by magic, where they may go and how they land.</summary>
public class TelekinesisSkinComponent : ObstacleSkinComponent
{
    public const float DEFAULT_DROP_SPEED = 500f;

    [Saved] public List<TouchableObstacle> TouchableItems { get; set; } = [];

    /// <summary>Units a second of a drop.</summary>
    [Saved] public float DropSpeed { get; set; } = DEFAULT_DROP_SPEED;

    [Saved] public bool HideItemsOnSuccess { get; set; }

    /// <summary>A released item floats where it was let go, instead of falling back.</summary>
    [Saved] public bool HoverOnRelease { get; set; } = true;

    /// <summary>A held item may hit the drop target too, not only a falling one.</summary>
    [Saved] public bool DetectCollisionOnTouch { get; set; } = true;

    [Saved] public Collider2D? TargetArea { get; set; }

    /// <summary>Items count when let go inside the target area, or, when cleared, outside it.</summary>
    [Saved] public bool SuccessOnEnterTargetArea { get; set; } = true;

    [Saved] public DropTarget? DropTarget { get; set; }

    [Saved] public bool UseEndMicrogameDelay { get; set; }

    [Saved] public Ease EaseType { get; set; } = Ease.OutBounce;

    /// <summary>Where a revealed goal item flies to.</summary>
    [Saved] public Transform? StartPosAnchor { get; set; }

    /// <summary>Where a done item glides before it drops.</summary>
    [Saved] public Transform? DropPosAnchor { get; set; }

    /// <summary>The height and depth a done item lands at.</summary>
    [Saved] public Transform? FinalPosAnchor { get; set; }

    /// <summary>The box items are dragged within.</summary>
    [Saved] public Collider2D? DragLimits { get; set; }

    [Saved] public Transform? MinBound { get; set; }

    [Saved] public Transform? MaxBound { get; set; }

    [Saved] public Transform? ExitAnchor { get; set; }

    /// <summary>The obstacle's own picture, whose look the sprite states change.</summary>
    [Saved] public SpriteRenderer? AssetSprite { get; set; }

    /// <summary>The obstacle's successive looks, as sprite paths.</summary>
    [Saved] public List<string> SpriteStates { get; set; } = [];

    [Saved] public bool ScaleOnShake { get; set; } = true;

    [Saved] public ParticleEmitter? ShakeParticleEffect { get; set; }

    /// <summary>Plays while the shaken item is held.</summary>
    [Saved] public ParticleEmitter? ConstantParticleEffect { get; set; }

    [Saved] public ParticleEmitter? DropEffectParticle { get; set; }

    [Saved] public ClipPlayer? DropEffectAnim { get; set; }

    [Saved] public List<AudioClip> ShakeSFX { get; set; } = [];

    [Saved] public AudioClip? DropToTargetSFX { get; set; }

    [Saved] public AudioClip? DropTargetHitSFX { get; set; }

    /// <summary>The sound of a thing cleared away, as it vanishes.</summary>
    [Saved] public AudioClip? ClearedSFX { get; set; }

    [Saved] public HandHint? Hint { get; set; }

    /// <summary>Where the hint's hand ends its drag.</summary>
    [Saved] public Transform? HintTargetAnchor { get; set; }

    /// <summary>How far from the item the hint's hand starts.</summary>
    [Saved] public Vector2 HintOffset { get; set; }

    /// <summary>Lifted in front of the dimming while the magic plays.</summary>
    [Saved] public List<SceneObject> OverlayObjects { get; set; } = [];

    public int NumberOfDrops => TouchableItems.Count;
}
