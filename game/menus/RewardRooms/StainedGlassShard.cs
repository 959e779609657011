using System.Globalization;
using Tolvo.Achievements;
using Tolvo.Sprites;
using static SundrelQuest.GameEnums;

namespace SundrelQuest;

/// <summary>
/// The picture of one stained-glass piece outside the room, drawn from an achievement's reward: the payoff's gift and the
/// thief's loot. Each piece sits in a slot of its own, which sizes and places it.
/// </summary>
public class StainedGlassShard : Component
{
    public const string SPRITE_NAME = "Piece{0}{1}";

    private Dictionary<string, Transform>? m_SpriteAnchors;
    private TolvoSprite? m_Sprite;
    private StoppableRoutine? m_ColorRoutine;

    /// <summary>Each location's atlases of pieces.</summary>
    [Saved] public List<sStainedGlassData> StainedGlassAtlases { get; set; } = [];

    /// <summary>Wins over the location's atlases when it holds the piece.</summary>
    [Saved] public TolvoSpriteAtlasData? PriorityAtlas { get; set; }

    /// <summary>Objects whose children are the slots, named "Piece" + the object's name + the child's name.</summary>
    [Saved] public List<SceneObject> AnchorParents { get; set; } = [];

    public eLocation Location { get; private set; }

    public Achievement.Reward? Reward { get; private set; }

    public TolvoSprite? Sprite => m_Sprite;

    public IReadOnlyDictionary<string, Transform> SpriteAnchors => m_SpriteAnchors ??= BuildAnchors();

    /// <summary>Shows the reward's piece, from the atlas that holds it, in the piece's slot.</summary>
    public virtual void Initialize(eLocation location, Achievement.Reward? reward)
    {
        (Location, Reward) = (location, reward);
        m_Sprite = GetComponentInChildren<TolvoSprite>(includeInactive: true);
        if (!m_Sprite.Exists())
        {
            return;
        }

        var icon = reward?.IconPath ?? "";
        if (StainedGlassAtlases.Find(entry => entry.Location == location) is { } entry)
        {
            var atlas = Lists(PriorityAtlas, icon) ? PriorityAtlas
                : Lists(entry.AlternateData, icon) ? entry.AlternateData
                : entry.DefaultData;
            m_Sprite.SwitchCollectionAndSprite(atlas, icon);
        }

        var slot = SpriteAnchors.GetValueOrDefault(icon) ?? Transform;
        m_Sprite.Transform.SetParent(slot, keepWorldPose: false);
        m_Sprite.Transform.LocalPosition = Vector3.Zero;
        m_Sprite.Transform.LocalRotation = Quaternion.Identity;
        m_Sprite.Transform.LocalScale = Vector3.One;
    }

    /// <summary>Tints the piece at once (time 0) or over the time.</summary>
    public void ChangeSpriteColor(Color color, float swapTime)
    {
        if (!m_Sprite.Exists() || m_Sprite.GetComponent<Renderer>() is not { } renderer)
        {
            return;
        }

        m_ColorRoutine?.Stop();
        if (swapTime > 0f)
        {
            m_ColorRoutine = this.StartStoppableRoutine(GenericFunctions.ColorSwap(renderer, color, swapTime));
        }
        else
        {
            renderer.Material.Color = color;
        }
    }

    private static bool Lists(TolvoSpriteAtlasData? atlas, string icon) => atlas.Exists() && atlas.Sprites.Contains(icon);

    private Dictionary<string, Transform> BuildAnchors()
    {
        var anchors = new Dictionary<string, Transform>();
        foreach (var parent in AnchorParents.Where(parent => parent.Exists()))
        {
            foreach (var child in parent.Transform.Children)
            {
                anchors[string.Format(CultureInfo.InvariantCulture, SPRITE_NAME, parent.Name, child.Name)] = child;
            }
        }

        return anchors;
    }

    /// <summary>One location's atlases.</summary>
    public sealed class sStainedGlassData
    {
        [Saved] public eLocation Location { get; set; }

        [Saved] public TolvoSpriteAtlasData? DefaultData { get; set; }

        [Saved] public TolvoSpriteAtlasData? AlternateData { get; set; }
    }
}
