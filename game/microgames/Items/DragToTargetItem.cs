/*
 * Holds a draggable piece, its outline and the tweens that move, fade and scale them. Touches are
 * passed on to the TouchBegan, TouchMoved and TouchEnded handlers, which are expected to move the
 * piece and answer with TouchBeganSuccessful, SnapToTarget or SnapBack. SnapToTarget sets
 * m_IsSnapping and ends in Fitted, which sets IsSuccess; either flag shuts touches out.
 * SetInitialPosition has to run before SnapBack, which returns the piece to the place stored
 * there.
 */
using System.Globalization;
using Tolvo.TouchInput;

namespace SundrelQuest;

/// <summary>A piece that is dragged onto its outline and snaps into place when let go near it.</summary>
public class DragToTargetItem : TouchableObstacle
{
    public const string SNAP_TO_TWEEN_NAME_FORMAT = "{0}_SnapToTween";
    public const string ROT_TO_TWEEN_NAME_FORMAT = "{0}_RotToTween";
    public const string SNAP_BACK_TWEEN_NAME_FORMAT = "{0}_SnapBackTween";
    public const string FADE_TWEEN_NAME_FORMAT = "{0}_FadeTween";
    public const string SCALE_TWEEN_NAME_FORMAT = "{0}_ScaleTween";
    public const float SNAP_DISTANCE = 125f;
    public const float FADE_TIME = 0.25f;
    public const string DEFAULT_SHADER = "TolvoSprite/UnlitBlendColor";
    public const string OUTLINE_SHADER = "Tolvo Studios/Unify Color Alpha";
    public static readonly Vector3 GLOW_SCALE = new(1.1f, 1.1f, 1f);
    public static readonly Color OUTLINE_COLOR = new(1f, 1f, 1f, 0.5f);

    /// <summary>Where the piece lay, beside its parent: the parent may be lifted in front of a dimming after it is taken.</summary>
    protected Vector3 m_InitialLocalPosition;
    /// <summary>
    /// Set as the snap begins, so that the piece can't be grabbed on its way, before Fitted sets
    /// IsSuccess.
    /// </summary>
    protected bool m_IsSnapping;
    protected Action? m_OnSnapBackComplete;
    /// <summary>
    /// Stays null when the outline holds no Pulse; EnableTargetGlow then scales the outline
    /// instead.
    /// </summary>
    protected Pulse? m_TargetPulse;

    [Saved] public Renderer? m_ItemSprite { get; set; }

    /// <summary>The outline that shows where the piece fits.</summary>
    [Saved] public Renderer? m_TargetSprite { get; set; }

    /// <summary>Shown in place of the outline once the piece has fitted.</summary>
    [Saved] public Renderer? m_FinalSprite { get; set; }

    [Saved] public Transform? m_TargetTransform { get; set; }

    [Saved] public float m_SnapToTime { get; set; } = 0.25f;

    [Saved] public float m_SnapBackTime { get; set; } = 0.75f;

    [Saved] public Shadow? m_ItemShadow { get; set; }

    [Saved] public Aura? m_ItemAura { get; set; }

    [Saved] public Color m_HintColor { get; set; } = OUTLINE_COLOR;

    [Saved] public Color m_GlowColor { get; set; } = Color.White;

    [Saved] public Vector3 m_IdleScale { get; set; } = Vector3.One;

    [Saved] public Vector3 m_DragScale { get; set; } = Vector3.One;

    public Renderer? ItemSprite => m_ItemSprite;

    public Renderer? TargetSprite => m_TargetSprite;

    public Transform? TargetTransform => m_TargetTransform;

    public Shadow? ItemShadow => m_ItemShadow;

    public Aura? ItemAura => m_ItemAura;

    public Action? OnSnapComplete { get; set; }

    /// <summary>
    /// Measured between world positions, with the limit included: an offset of (75, 100, 0) is
    /// exactly 125 away and fits, while (100, 100, 0) is about 141 and doesn't. Without a target it
    /// is false.
    /// </summary>
    public bool IsInSnapRange =>
        m_TargetTransform.Exists() && Vector3.Distance(Transform.Position, m_TargetTransform.Position) <= SNAP_DISTANCE;

    private bool TakesTouches => !m_IsSnapping && !IsSuccess;

    /// <summary>
    /// OnCreate doesn't call this. Until it is called, the stored place is the zero vector, and
    /// SnapBack would send the piece to its parent's origin.
    /// </summary>
    public void SetInitialPosition() => m_InitialLocalPosition = Transform.LocalPosition;

    public void SetTargetHintShader()
    {
        foreach (var renderer in TargetRenderers())
        {
            renderer.Material.Shader = Shader.Find(OUTLINE_SHADER) ?? renderer.Material.Shader;
            renderer.Material.Color = m_HintColor;
        }
    }

    public void SetTargetDefaultShader()
    {
        foreach (var renderer in TargetRenderers())
        {
            // A fade still running on this material would go on writing its colour over the white
            // set below, so it is finished first.
            Tweens.Kill(renderer.Material, complete: true);
            renderer.Material.Shader = Shader.Find(DEFAULT_SHADER) ?? renderer.Material.Shader;
            renderer.Material.Color = Color.White;
        }
    }

    /// <summary>
    /// Only the alpha goes to 0; red, green and blue stay as they are, so the outline doesn't shift
    /// in hue while it vanishes.
    /// </summary>
    public void FadeOutTargetHint() => FadeTarget(TargetColor with { A = 0f }, FADE_TIME);

    public void FadeInTargetHint(float fadeTime = FADE_TIME) => FadeTarget(m_HintColor, fadeTime);

    /// <summary>Lights the outline while the piece is held, with its pulse or by swelling a little.</summary>
    public void EnableTargetGlow(bool enable)
    {
        FadeTarget(enable ? m_GlowColor : m_HintColor, FADE_TIME);
        if (m_TargetPulse.Exists())
        {
            m_TargetPulse.IsEnabled = enable;
        }
        else if (m_TargetSprite.Exists())
        {
            Tweens.Kill(Id(SCALE_TWEEN_NAME_FORMAT));
            m_TargetSprite.Transform.ScaleTo(enable ? GLOW_SCALE : Vector3.One, FADE_TIME).Eased(Ease.OutQuad).Named(Id(SCALE_TWEEN_NAME_FORMAT));
        }
    }

    /// <summary>The piece is picked up: it grows to its held size and is drawn above the scene.</summary>
    public void TouchBeganSuccessful()
    {
        // A piece caught on its way back would otherwise still be pulled home while it is held.
        Tweens.Kill(Id(SNAP_BACK_TWEEN_NAME_FORMAT));
        ScaleItem(m_DragScale);
        SceneObject.ChangeLayersRecursively(Layers.UI);
    }

    public void ScaleItem(Vector3 targetScale)
    {
        // The squared distance is compared, so 1e-10 means scales within 0.00001 of each other
        // count as equal and start no tween.
        if (!m_ItemSprite.Exists() || Vector3.DistanceSquared(m_ItemSprite.Transform.LocalScale, targetScale) < 1e-10f)
        {
            return;
        }

        // Named after the outline, so that the outline's own scale tween and this one never cancel each other.
        var id = string.Format(CultureInfo.InvariantCulture, SCALE_TWEEN_NAME_FORMAT, m_TargetSprite?.InstanceId ?? InstanceId);
        Tweens.Kill(id);
        m_ItemSprite.Transform.ScaleTo(targetScale, m_SnapToTime).Eased(Ease.InQuad).Named(id);
    }

    /// <summary>Fits the piece into its outline, for good.</summary>
    public void SnapToTarget(Action? onSnapComplete = null)
    {
        // Without a target nothing starts, and onSnapComplete is neither kept nor called.
        if (!m_TargetTransform.Exists())
        {
            return;
        }

        // Added to whatever OnSnapComplete already holds, so Fitted calls both, the earlier one
        // first. SnapBack, by contrast, replaces its callback.
        OnSnapComplete += onSnapComplete;
        m_IsSnapping = true;
        m_ItemAura?.Hide();
        var target = m_TargetTransform;
        Transform.MoveTo(target.Position, m_SnapToTime).Eased(Ease.InOutQuad).Named(Id(SNAP_TO_TWEEN_NAME_FORMAT)).WhenDone(Fitted);
        Transform.TurnTo(target.EulerAngles, m_SnapToTime).Eased(Ease.InOutQuad).Named(Id(ROT_TO_TWEEN_NAME_FORMAT));
        SetTargetToFinalState();
    }

    public void SetTargetToFinalState()
    {
        // Slightly shorter than the move: at the default 0.25 seconds the outline is gone after
        // 0.225, just before the piece lands.
        FadeTarget(TargetColor with { A = 0f }, 0.9f * m_SnapToTime);
        m_TargetSprite?.Transform.ScaleTo(Vector3.One, m_SnapToTime).Eased(Ease.OutQuad).Named(Id(SCALE_TWEEN_NAME_FORMAT));
        if (m_TargetPulse.Exists())
        {
            m_TargetPulse.IsEnabled = false;
        }
    }

    public void SnapBack(Action? onSnapBackComplete = null)
    {
        m_OnSnapBackComplete = onSnapBackComplete;
        Transform.MoveLocalTo(m_InitialLocalPosition, m_SnapBackTime).Eased(Ease.InOutQuad).Named(Id(SNAP_BACK_TWEEN_NAME_FORMAT)).WhenDone(() =>
        {
            // The field is cleared before the call, so that a callback which starts another
            // SnapBack doesn't have its new callback wiped. The layer and size change back only
            // now, which keeps the piece above the scene all the way home.
            var callback = m_OnSnapBackComplete;
            m_OnSnapBackComplete = null;
            callback?.Invoke();
            SceneObject.ChangeLayersRecursively(Layers.Default);
            ScaleItem(m_IdleScale);
        });
    }

    public override bool OnTouchBegan(TouchEvent evt)
    {
        m_IsTouching = true;
        if (TakesTouches)
        {
            TouchBegan?.Invoke(evt, this);
        }

        // The touch is claimed even while the piece is snapping or already fitted, though no
        // handler hears of it then.
        return true;
    }

    public override void OnTouchMoved(TouchEvent evt)
    {
        // TouchBegan acts as the switch for the whole drag: while it has no handler, moves and
        // ends aren't passed on either.
        if (TouchBegan is not null && TakesTouches)
        {
            TouchMoved?.Invoke(evt, this);
        }
    }

    public override void OnTouchEnded(TouchEvent evt)
    {
        m_IsTouching = false;
        if (TouchBegan is not null && TakesTouches)
        {
            TouchEnded?.Invoke(evt, this);
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        SetTargetHintShader();
        // Must follow SetTargetHintShader, which sets the hint colour at full strength; the fade
        // then starts from that colour and leaves the outline invisible until FadeInTargetHint or
        // EnableTargetGlow.
        FadeOutTargetHint();
        m_FinalSprite?.SceneObject.SetActive(false);
        m_TargetPulse = m_TargetSprite?.GetComponentInChildren<Pulse>(includeInactive: true);
        if (m_ItemSprite.Exists())
        {
            m_ItemSprite.Transform.LocalScale = m_IdleScale;
        }
    }

    private Color TargetColor => m_TargetSprite.Exists() ? m_TargetSprite.Material.Color : m_HintColor;

    private IEnumerable<Renderer> TargetRenderers() =>
        m_TargetSprite.Exists() ? m_TargetSprite.SceneObject.GetComponentsInChildren<Renderer>(includeInactive: true) : [];

    private void FadeTarget(Color color, float seconds)
    {
        if (!m_TargetSprite.Exists())
        {
            return;
        }

        var material = m_TargetSprite.Material;
        // Two fades would both write this colour each frame, so the old one goes first. The new
        // one starts from the colour reached so far, without a jump.
        Tweens.Kill(Id(FADE_TWEEN_NAME_FORMAT));
        Tween.Value(() => material.Color, color, seconds, now => material.Color = now).For(material).Eased(Ease.OutQuad).Named(Id(FADE_TWEEN_NAME_FORMAT));
    }

    private void Fitted()
    {
        // Set before the callback, so that a listener counting fitted pieces already finds this
        // one among them.
        IsSuccess = true;
        var callback = OnSnapComplete;
        OnSnapComplete = null;
        callback?.Invoke();
        // The outline is hidden only when there is a final picture to take its place.
        if (m_FinalSprite.Exists())
        {
            m_FinalSprite.SceneObject.SetActive(true);
            m_TargetSprite?.SceneObject.SetActive(false);
        }

        SceneObject.ChangeLayersRecursively(Layers.Default);
    }

    /// <summary>
    /// The instance id keeps pieces apart: for id 7 the fade is "7_FadeTween", so killing it leaves
    /// another piece's fade running.
    /// </summary>
    private string Id(string format) => string.Format(CultureInfo.InvariantCulture, format, InstanceId);
}
