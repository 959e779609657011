/*
 * Dresses a map button for its quest, brings it on and off screen, and reports when it has
 * arrived. Initialize picks the picture and must come before Show, which takes one of three ways
 * in: a flight, a bounce or no movement. Each way in ends in OnShowing, which restores the hover,
 * raises OnDoneShowing and enables the button. Hide ends in OnHidden, which switches the object
 * off. Showing and hiding share one fade routine, so the later call replaces the fade of the
 * earlier one.
 */
using System.Collections;
using Tolvo.Curves;
using Tolvo.Sprites;
using static SundrelQuest.QuestManager;

namespace SundrelQuest;

/// <summary>The button of a place on the map: it shows the quest offered there and starts it when tapped.</summary>
public class QuestButton : MultiSpriteButton
{
    /// <summary>
    /// Matched anywhere in an atlas sprite name, not only at its end.
    /// </summary>
    public const string FIRST_STORY_QUEST_SUFFIX = "Icon_2";
    public const string SECOND_STORY_QUEST_SUFFIX = "Icon_1";
    public const float FADE_TIME = 0.15f;
    public const float TWEEN_SPEED = 420f;

    private MimkinIconController? m_MimkinIcon;
    private BoxCollider? m_BoxCollider;
    private BouncyScale? m_Bounce;
    private Hover? m_Hover;
    /// <summary>
    /// The latest fade; starting another stops it, so a callback still waiting on it is dropped.
    /// </summary>
    private StoppableRoutine? m_FadeRoutine;

    public delegate void OnAnimationComplete();

    /// <summary>The flight of a new collection quest onto the map; without one it bounces in.</summary>
    [Saved] public BezierPath? m_EntrancePath { get; set; }

    /// <summary>The motes around a story quest's button.</summary>
    [Saved] public SceneObject? m_FloatingParticles { get; set; }

    /// <summary>
    /// Can be raised before Show returns, when the show is immediate or there is nothing to bounce;
    /// SigilMapLocation marks the quest as seen in response.
    /// </summary>
    public event OnAnimationComplete? OnDoneShowing;

    /// <summary>Whether the button is still on its way onto the map, so that nothing should point at where it is now.</summary>
    public bool IsFlyingIn { get; private set; }

    public MimkinIconController? MimkinIcon => m_MimkinIcon ??= GetComponentInChildren<MimkinIconController>(includeInactive: true);

    private BouncyScale? BounceEffect => m_Bounce.OrNull() ?? (m_Bounce = GetComponentInChildren<BouncyScale>(includeInactive: true));

    private Hover? HoverEffect => m_Hover.OrNull() ?? (m_Hover = GetComponent<Hover>());

    /// <summary>
    /// Sets both looks each time, icon or sprite with motes, so a button reused for the other kind
    /// of quest keeps nothing of the last one.
    /// </summary>
    public void Initialize(QuestDefinition quest)
    {
        _ = BounceEffect;
        Sprite ??= GetComponentInChildren<TolvoSprite>(includeInactive: true);
        if (quest.Reward == eQuestReward.COLLECTION)
        {
            m_FloatingParticles.OrNull()?.SetActive(false);
            MimkinIcon.OrNull()?.Initialize(quest.Achievement);
            SetSpriteShown(false);
            return;
        }

        m_FloatingParticles.OrNull()?.SetActive(true);
        MimkinIcon.OrNull()?.Enable(false);
        // A BOSS goal looks for "Icon_1"; any other goal looks for "Icon_2".
        var suffix = quest.Goal == eQuestGoal.BOSS ? SECOND_STORY_QUEST_SUFFIX : FIRST_STORY_QUEST_SUFFIX;
        if (Sprite.Exists())
        {
            // The first matching name wins; without a match, or without atlas data, the sprite
            // keeps its picture and only a warning is logged.
            if (Sprite.AtlasData?.Sprites.Find(name => name.Contains(suffix, StringComparison.Ordinal)) is { } name)
            {
                Sprite.SwitchSprite(name);
            }
            else
            {
                Detolvo.LogWarning("Sprite was not found for " + suffix);
            }
        }

        SetSpriteShown(true);
    }

    /// <summary>Shows the button: flying in along its path, bouncing in, or at once.</summary>
    public void Show(bool flyIn, bool immediate)
    {
        SetHovering(false);
        // Immediate wins over flyIn, and a missing path falls through to the bounce.
        if (flyIn && !immediate && m_EntrancePath.Exists())
        {
            FlyIn();
            return;
        }

        IsFlyingIn = false;

        SceneObject.SetActive(true);
        IsEnabled = true;
        var bounce = BounceEffect;
        if (bounce is null)
        {
            OnShowing();
        }
        else if (immediate)
        {
            OnShowing();
        }
        else
        {
            bounce.Initialize();
            // Detaching first keeps a second Show during a bounce from attaching OnShowing twice
            // and announcing one arrival twice.
            bounce.OnBounceDone -= OnShowing;
            bounce.OnBounceDone += OnShowing;
            bounce.StartBounce();
        }

        // Without a bounce effect the target is null, and the whole button fades in.
        FadeButton(1f, immediate, null, bounce?.ItemToScale);
    }

    public void Hide(bool immediate)
    {
        SetHovering(false);
        if (immediate)
        {
            OnHidden();
        }
        else
        {
            // The object is switched off only when this fade ends, so a Show before then keeps it
            // on.
            FadeButton(0f, false, OnHidden, null);
        }
    }

    public void Bounce()
    {
        if (BounceEffect is { } bounce)
        {
            bounce.Initialize();
            bounce.StartBounce();
        }
    }

    /// <summary>The middle of what a finger can touch.</summary>
    public Vector3 GetHintPosition()
    {
        m_BoxCollider ??= GetComponent<BoxCollider>();
        return m_BoxCollider.Exists() ? m_BoxCollider.Bounds.Center : Transform.Position;
    }

    /// <summary>Fades every picture under the target (the button by default), but not its particles.</summary>
    public void FadeButton(float targetAlpha, bool immediate, Action? onFadeComplete, SceneObject? target)
    {
        target ??= SceneObject;
        // The routine runs on this object, which must be active before it starts.
        SceneObject.SetActive(true);
        var renderers = target.GetComponentsInChildren<Renderer>(includeInactive: true).Where(renderer => renderer is not ParticleEmitter).ToList<Renderer?>();
        m_FadeRoutine?.Stop();
        // An immediate fade takes the same route with the smallest positive time instead of 0.15,
        // so its callback still comes through the routine.
        m_FadeRoutine = this.StartStoppableRoutine(Fade(renderers, targetAlpha, immediate ? float.Epsilon : FADE_TIME, onFadeComplete));
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        _ = MimkinIcon;
        m_BoxCollider ??= GetComponent<BoxCollider>();
        _ = BounceEffect;
        _ = HoverEffect;
    }

    /// <summary>A fade that calls back even when there is nothing to fade.</summary>
    private static IEnumerator Fade(List<Renderer?> renderers, float targetAlpha, float time, Action? onFadeComplete)
    {
        yield return GenericFunctions.FadeRenderer(renderers, targetAlpha, time);
        onFadeComplete?.Invoke();
    }

    private void FlyIn()
    {
        MimkinIcon.OrNull()?.SetupForEntrance();
        var path = m_EntrancePath!;
        path.PreCalculatePoints();
        var points = path.PathWorldPoints;
        // Moved to the path's start before being switched on, so it does not appear at its old
        // place; the flight then covers the remaining points.
        if (points.Count > 0)
        {
            Transform.Position = points[0];
        }

        SceneObject.SetActive(true);
        IsEnabled = true;
        IsFlyingIn = true;
        // An earlier Hide may have left the pictures at alpha 0, so they are made opaque for the
        // flight.
        FadeButton(1f, true, null, BounceEffect?.ItemToScale);
        Transform.MoveAlong(points.Skip(1), TWEEN_SPEED).BySpeed().Eased(Ease.OutQuad).For(this).WhenDone(OnFlownIn);
    }

    private void OnFlownIn()
    {
        // Cleared before OnShowing, so listeners to OnDoneShowing already find the button landed.
        IsFlyingIn = false;
        MimkinIcon.OrNull()?.OnEntranceDone();
        OnShowing();
    }

    private void OnShowing()
    {
        if (BounceEffect is { } bounce)
        {
            bounce.OnBounceDone -= OnShowing;
        }

        SetHovering(true);
        OnDoneShowing?.Invoke();
        SetEnabled(true);
    }

    private void OnHidden()
    {
        IsFlyingIn = false;
        SetEnabled(false);
        SceneObject.SetActive(false);
    }

    private void SetHovering(bool isHovering)
    {
        if (HoverEffect is { } hover)
        {
            hover.IsHovering = isHovering;
        }
    }

    /// <summary>
    /// Switches only the sprite's renderer, leaving its object active.
    /// </summary>
    private void SetSpriteShown(bool isShown)
    {
        if (Sprite.Exists() && Sprite.MeshRenderer is { } renderer)
        {
            renderer.Enabled = isShown;
        }
    }
}
