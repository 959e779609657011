using Tolvo.Achievements;
using Tolvo.Sprites;

namespace SundrelQuest;

/// <summary>The reward icon on a collection quest's button, with the pointer that drops in after its flight.</summary>
public class MimkinIconController : Component
{
    public const float HIDDEN_LOCAL_POSITION = 0f;
    public const float SHOWING_LOCAL_POSITION = -100f;
    public const float TWEEN_TIME = 0.5f;
    public const int MAX_RESIZE_RECURSIONS = 2;

    private List<Renderer>? m_IconRenderers;

    /// <summary>Below this fitting scale the icon takes the smaller atlas.</summary>
    [Saved] public float USE_REDUCED_THRESHOLD { get; set; } = 0.6f;

    /// <summary>Above this fitting scale the icon takes the sharper atlas.</summary>
    [Saved] public float USE_HD_THRESHOLD { get; set; } = 1.3f;

    [Saved] public TolvoSprite? m_AchievementSprite { get; set; }

    [Saved] public TolvoSpriteAtlasData? m_DefaultData { get; set; }

    [Saved] public TolvoSpriteAtlasData? m_ReducedData { get; set; }

    [Saved] public TolvoSpriteAtlasData? m_HDAtlasData { get; set; }

    [Saved] public Transform? m_Pointer { get; set; }

    public IReadOnlyList<Renderer> IconRenderers => m_IconRenderers ??= [.. GetComponentsInChildren<Renderer>(includeInactive: true)];

    /// <summary>Shows the achievement's first reward, fitted to the icon's box.</summary>
    public void Initialize(Achievement? achievement)
    {
        if (achievement is not null && m_AchievementSprite.Exists())
        {
            var name = achievement.Rewards.FirstOrDefault()?.IconPath ?? "";
            m_AchievementSprite.SwitchCollectionAndSprite(m_DefaultData, name);
            m_AchievementSprite.Transform.LocalScale = Vector3.One;
            ResizeSprite(0);
        }

        Enable(true);
    }

    public void Enable(bool isEnabled)
    {
        foreach (var renderer in IconRenderers)
        {
            renderer.Enabled = isEnabled;
        }
    }

    /// <summary>Tucks the pointer in for the flight.</summary>
    public void SetupForEntrance()
    {
        if (m_Pointer.Exists())
        {
            m_Pointer.LocalPosition = m_Pointer.LocalPosition with { Y = HIDDEN_LOCAL_POSITION };
        }
    }

    /// <summary>Drops the pointer into place once the button has landed.</summary>
    public void OnEntranceDone()
    {
        if (m_Pointer.Exists())
        {
            m_Pointer.MoveAxisTo(1, SHOWING_LOCAL_POSITION, TWEEN_TIME, local: true).Eased(Ease.OutBack).For(this);
        }
    }

    /// <summary>Scales the icon into its box; an icon far too big or small first tries the atlas made for it, twice at most.</summary>
    private void ResizeSprite(int recursionCount)
    {
        var count = recursionCount + 1;
        if (count > MAX_RESIZE_RECURSIONS || m_AchievementSprite?.MeshRenderer is not { } renderer || GetComponent<BoxCollider2D>() is not { } box)
        {
            return;
        }

        var fit = box.Bounds.Size;
        var drawn = renderer.Bounds.Size;
        if (drawn.X <= 0f || drawn.Y <= 0f)
        {
            return;
        }

        var (sx, sy) = (fit.X / drawn.X, fit.Y / drawn.Y);
        var scale = MathF.Min(sx, sy);
        if (sx < 1f || sy < 1f)
        {
            if (scale < USE_REDUCED_THRESHOLD)
            {
                SwitchAtlas(m_ReducedData, count);
                return;
            }
        }
        else if (sx > 1f && sy > 1f && scale > USE_HD_THRESHOLD)
        {
            SwitchAtlas(m_HDAtlasData, count);
            return;
        }

        m_AchievementSprite.Transform.LocalScale = new Vector3(scale, scale, 1f);
    }

    private void SwitchAtlas(TolvoSpriteAtlasData? atlas, int count)
    {
        m_AchievementSprite!.SwitchCollectionAndSprite(atlas, m_AchievementSprite.CurrentSprite ?? "");
        ResizeSprite(count);
    }
}
