/*
 * Builds a villager figure under the item the first time it is initialized, then reuses it,
 * showing it in PlaceItem and hiding it in Disable. The builder may return nothing, so the later
 * uses of the figure allow for null.
 */
namespace SundrelQuest;

/// <summary>A villager who stands about in the scenery, idling from a random moment so that neighbours never move alike.</summary>
public class VillagerLayerItem : LayerItem
{
    protected SceneObject? m_Zibbet;

    public float Scale { get; set; } = 1f;

    public override void Initialize(Action<LayerItem>? onEntered, Action<LayerItem>? onExited)
    {
        if (!m_Zibbet.Exists() && GenericZibbetBuilder.Build() is { } villager)
        {
            m_Zibbet = villager;
            villager.Transform.SetParent(Transform);
            villager.Transform.LocalPosition = Vector3.Zero;
            villager.Transform.LocalRotation = Quaternion.Identity;
            villager.Transform.LocalScale = Vector3.One;
            StartIdleAtRandomTime(villager);
        }

        base.Initialize(onEntered, onExited);
        var scale = Transform.LocalScale;
        // Scale is read only here, so a value set afterwards waits for the next Initialize.
        // CopySign keeps a mirrored item mirrored: an X of -1 with a Scale of 0.5 becomes -0.5.
        Transform.LocalScale = scale with { X = MathF.CopySign(Scale, scale.X), Y = MathF.CopySign(Scale, scale.Y) };
    }

    public override void PlaceItem(Vector3 position)
    {
        m_Zibbet?.SetActive(true);
        base.PlaceItem(position);
    }

    public override void Disable()
    {
        base.Disable();
        m_Zibbet?.SetActive(false);
    }

    private static void StartIdleAtRandomTime(SceneObject villager)
    {
        // A figure without a clip player or the idle clip is simply left as built.
        if (villager.GetComponentInChildren<ClipPlayer>() is { } player && player[GenericZibbetBuilder.ZIBBET_IDLE_ANIM_NAME] is { } idle)
        {
            player.Play(GenericZibbetBuilder.ZIBBET_IDLE_ANIM_NAME);
            idle.Time = Rng.Range(0f, idle.Length);
        }
    }
}
