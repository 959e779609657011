using static SundrelQuest.QuestGoalData;

namespace SundrelQuest;

/// <summary>A villager held by an obstacle: tinted with a random colour, shown as a silhouette until freed.</summary>
public class RescueGoalItem : GoalItem
{
    public const string RAMP_SHADER = "Tolvo Studios/Color Ramp Simple";
    public const string RAMP_TEXTURE_PROPERTY = "_RampTex";

    private static readonly HashSet<string> UntintedParts = new(["Eye_Open_child", "SilhouetteSprite"], StringComparer.Ordinal);

    private readonly List<Renderer> m_Renderers = [];
    private Texture? m_ColorRamp;

    [Saved] public eRescueItem RescueItem { get; set; }

    [Saved] public SceneObject? m_Silhouette { get; set; }

    [Saved] public string JumpOutAnimationName { get; set; } = "";

    [Saved] public string JumpCompleteAnimationName { get; set; } = "";

    [Saved] public string IdleAnimationName { get; set; } = "";

    /// <summary>Tints the villager by a ramp of a colour drawn for its kind; a Mimkin keeps its own colours.</summary>
    public override void Initialize()
    {
        if (!Enum.TryParse<eRescueItem>(Name.ToConstantCaseInvariant(), out var kind)
            || !RESCUE_COLORS.TryGetValue(kind, out var colors) || colors.Count == 0
            || LoadColorRampTexture(colors[Rng.Range(0, colors.Count)]) is not { } ramp)
        {
            return;
        }

        m_ColorRamp = ramp.Copy();
        m_Renderers.Clear();
        m_Renderers.AddRange(GetComponentsInChildren<Renderer>(includeInactive: true));
        var shader = Shader.Find(RAMP_SHADER);
        foreach (var renderer in m_Renderers.Where(renderer => !UntintedParts.Contains(renderer.Name)))
        {
            var material = renderer.Material;
            if (shader is not null)
            {
                material.Shader = shader;
            }

            if (material.HasProperty(RAMP_TEXTURE_PROPERTY))
            {
                material.SetTexture(RAMP_TEXTURE_PROPERTY, m_ColorRamp);
            }
        }
    }

    /// <summary>Shows the silhouette or the animated figure, never both.</summary>
    public void ShowSilhouette(bool show)
    {
        m_Silhouette?.SetActive(show);
        ItemAnimation?.SceneObject.SetActive(!show);
    }

    /// <summary>The jump out of hiding, then the landing and the idle, each after the one before.</summary>
    public void PlayAnimations()
    {
        if (ItemAnimation is not { } player)
        {
            return;
        }

        player.Play(JumpOutAnimationName);
        foreach (var next in (string[])[JumpCompleteAnimationName, IdleAnimationName])
        {
            if (next.Length > 0)
            {
                player.Queue(next);
            }
        }
    }
}
