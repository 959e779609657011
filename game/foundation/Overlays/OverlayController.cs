/*
 * Keeps one overlay per id in a static table and fades it by a countdown that OnFrame runs.
 * GetOverlay finds or makes the component, Show places a copy of a template and starts the fade
 * in, and Hide starts the fade out. Both fades finish in EndFade, which calls the stored callback;
 * after a fade out it also puts lifted objects back and destroys the overlay's own object, so the
 * next use of that id has to go through GetOverlay again. One state, timer and callback serve both
 * directions, so a new Show or Hide takes over from a fade still running.
 */
using Tolvo.Animation;
using Tolvo.TouchInput;
using Tolvo.TouchInput.Components;

namespace SundrelQuest;

/// <summary>A full-screen overlay registered under an id: it fades a template in or out, can lift objects in front of it, and outlives scene loads.</summary>
public class OverlayController : Component
{
    public const string DEFAULT_OVERLAY_ID = "default";
    public const float TIME_FADE_IN = 0.5f;
    public const float TIME_FADE_OUT = 1f;
    public const float OFFSET_FROM_OVERLAY = -5f;
    public const string ObjectNamePrefix = "OverlayController_";

    /// <summary>
    /// Filled by GetOverlay and emptied by OnDestroy; an entry whose overlay no longer exists is
    /// replaced at the next GetOverlay.
    /// </summary>
    private static readonly Dictionary<string, OverlayController> m_Overlays = [];

    /// <summary>
    /// DIM_BACKGROUND must stay in this table: TemplateOf looks it up as the fallback on each call,
    /// even when the requested type is found.
    /// </summary>
    public readonly Dictionary<eType, string> OVERLAY_TEMPLATE_PATH = new()
    {
        [eType.DIM_BACKGROUND] = "Prefabs/Overlays/DimBackground",
        [eType.FADE_TO_WHITE] = "Prefabs/Overlays/FadeToWhite",
        [eType.DIM_BACKGROUND_TOUCH_BLOCKER] = "Prefabs/Overlays/DimBackgroundTouchBlocker",
        [eType.FADE_TO_WHITE_TOUCH_BLOCKER] = "Prefabs/Overlays/FadeToWhiteTouchBlocker",
        [eType.DIM_BACKGROUND_LAYER_OVERLAY] = "Prefabs/Overlays/DimBackgroundLayerOverlay",
        [eType.TRUMPETS_BACKGROUND] = "Prefabs/Overlays/TrumpetsBackground",
    };

    private readonly List<sLayerItem> m_LayerItems = [];
    /// <summary>
    /// Null until the first Show or Hide, which is how Hide recognises an overlay that has nothing
    /// to fade.
    /// </summary>
    private eState? m_State;
    private float m_FadeTime = TIME_FADE_IN;
    /// <summary>
    /// Seconds left in the running fade; at 0 or below OnFrame leaves the overlay as it is.
    /// </summary>
    private float m_Timer;
    private InterpolationEaseInOutType m_EaseType;
    private Action? m_OnFadeCompleted;
    private Renderer? m_OverlayAsset;
    /// <summary>
    /// The alpha the template's material came with. SetAlpha multiplies by it and CurrentAlpha
    /// divides by it, so the rest of the code works with fractions from 0 to 1.
    /// </summary>
    private float m_FullAlpha = 1f;
    private SceneObject? m_OverlayObject;

    public enum eType
    {
        DIM_BACKGROUND,
        FADE_TO_WHITE,
        DIM_BACKGROUND_TOUCH_BLOCKER,
        FADE_TO_WHITE_TOUCH_BLOCKER,
        DIM_BACKGROUND_LAYER_OVERLAY,
        TRUMPETS_BACKGROUND,
    }

    public enum eState
    {
        FADING_IN,
        FADING_OUT,
    }

    public string Id { get; set; } = "";

    /// <summary>The overlay's opacity; 0 without a template.</summary>
    public float CurrentAlpha => m_OverlayAsset.Exists() && m_FullAlpha > 0f ? m_OverlayAsset.Material.Color.A / m_FullAlpha : 0f;

    /// <summary>The overlay of that id, made and registered when there is none.</summary>
    public static OverlayController GetOverlay(string overlayId)
    {
        if (m_Overlays.TryGetValue(overlayId, out var registered) && registered.Exists())
        {
            return registered;
        }

        // The object is looked up by name before one is made, so the id "PayoffWhite" reuses an
        // existing "OverlayController_PayoffWhite".
        var owner = SceneObject.Find(ObjectNamePrefix + overlayId) ?? new SceneObject(ObjectNamePrefix + overlayId);
        var overlay = owner.GetComponent<OverlayController>() ?? owner.AddComponent<OverlayController>();
        overlay.Id = overlayId;
        m_Overlays[overlayId] = overlay;
        return overlay;
    }

    /// <summary>What an overlay of that type shows a copy of, to have its pictures made ready before it is shown.</summary>
    public SceneObject? TemplateOf(eType type) =>
        Resources.Load<SceneObject>(OVERLAY_TEMPLATE_PATH.GetValueOrDefault(type, OVERLAY_TEMPLATE_PATH[eType.DIM_BACKGROUND]));

    public static bool IsOverlayNull(string overlayId) => !m_Overlays.ContainsKey(overlayId);

    /// <summary>
    /// The copy is placed before any alpha is set, because PlaceCopy reads the full opacity from
    /// the still untouched material. Without a template the countdown runs all the same, so a
    /// caller waiting for onFadedIn still gets its call when fadeInTime is above 0.
    /// </summary>
    public void Show(
        eType type, float? overlayDepth = null, int? overlayLayer = null, InterpolationEaseInOutType easeType = InterpolationEaseInOutType.Linear,
        Action? onFadedIn = null, float fadeInTime = TIME_FADE_IN)
    {
        (m_State, m_OnFadeCompleted, m_FadeTime, m_Timer, m_EaseType) = (eState.FADING_IN, onFadedIn, fadeInTime, fadeInTime, easeType);
        if (TemplateOf(type) is { } template)
        {
            PlaceCopy(template, overlayDepth, overlayLayer);
        }

        if (fadeInTime > 0f)
        {
            SetAlpha(0f);
        }
        else
        {
            // Shown at once: no fade runs, so the fade-in callback is not called.
            SetAlpha(1f);
            m_Timer = 0f;
        }
    }

    public void Show(
        IEnumerable<SceneObject?> objectsInFrontOfOverlay, eType type, float? overlayDepth = null, int? overlayLayer = null,
        InterpolationEaseInOutType easeType = InterpolationEaseInOutType.Linear, Action? onFadedIn = null, float fadeInTime = TIME_FADE_IN)
    {
        // The overlay has to be placed first, since AddLayerItem takes its depth and layer from
        // the new copy; without a renderer the objects stay where they are.
        Show(type, overlayDepth, overlayLayer, easeType, onFadedIn, fadeInTime);
        if (m_OverlayAsset.Exists())
        {
            foreach (var item in objectsInFrontOfOverlay)
            {
                AddLayerItem(item, overlayLayer);
            }
        }
    }

    /// <summary>Puts an object just in front of the overlay until the overlay has faded out.</summary>
    public void AddLayerItem(SceneObject? sceneObject, int? overlayLayer = null)
    {
        if (!sceneObject.Exists())
        {
            return;
        }

        var position = sceneObject.Transform.Position;
        // Depth and layer are noted before either changes, as EndFade restores from this record.
        m_LayerItems.Add(new sLayerItem(sceneObject, position.Z, sceneObject.Layer));
        var overlayObject = m_OverlayObject.OrNull() ?? SceneObject;
        if (overlayLayer.HasValue)
        {
            sceneObject.ChangeLayersRecursively(overlayObject.Layer);
        }

        // The overlay's depth and the offset are added to the object's own: an object at Z 0
        // before an overlay at Z -50 moves to 0 - 50 - 5 = -55.
        sceneObject.Transform.Position = position with { Z = position.Z + overlayObject.Transform.Position.Z + OFFSET_FROM_OVERLAY };
    }

    /// <summary>
    /// Replaces the stored callback, so a fade in that is cut short does not report its end. The
    /// overlay's object is destroyed once the fade out has finished.
    /// </summary>
    public void Hide(InterpolationEaseInOutType easeType = InterpolationEaseInOutType.Linear, Action? onFadedOut = null, float fadeOutTime = TIME_FADE_OUT)
    {
        if (m_State is null)
        {
            // Never shown: gone at once, and the callback is not called.
            m_State = eState.FADING_OUT;
            EndFade();
            return;
        }

        m_State = eState.FADING_OUT;
        if (fadeOutTime <= 0f)
        {
            SetAlpha(0f);
            // OnFrame ignores a timer of 0, so the smallest positive time is used: the overlay is
            // invisible now, and the callback and clean-up follow on the next unpaused frame.
            fadeOutTime = float.Epsilon;
        }

        (m_OnFadeCompleted, m_FadeTime, m_Timer, m_EaseType) = (onFadedOut, fadeOutTime, fadeOutTime, easeType);
    }

    public void Clear()
    {
        // Loops over a snapshot, so that destroying children cannot disturb the list being walked.
        foreach (var child in Transform.Children.ToArray())
        {
            Destroy(child.SceneObject);
        }
    }

    protected override void OnCreate() => SceneObject.KeepAcrossScenes();

    protected override void OnFrame()
    {
        // While the game is paused the timer stands still, and the fade goes on from the same
        // point afterwards.
        if (PauseManager.Instance.IsPaused || m_State is null || m_Timer <= 0f)
        {
            return;
        }

        m_Timer -= Time.Delta;
        if (m_Timer <= 0f)
        {
            EndFade();
            return;
        }

        // The timer counts down, so the time elapsed is the fade time less what is left: with 0.2
        // of 0.5 seconds left, a linear ratio is 0.3 / 0.5 = 0.6, which gives alpha 0.6 fading in
        // and 0.4 fading out.
        var ratio = InterpolationAnimation.GetInterpolationRatio(0f, m_FadeTime, m_FadeTime - m_Timer, m_EaseType);
        SetAlpha(m_State == eState.FADING_IN ? ratio : 1f - ratio);
    }

    protected override void OnDestroy()
    {
        // Removes the entry only if it is this overlay's own, so a newer one registered under the
        // same id stays reachable.
        if (m_Overlays.TryGetValue(Id, out var registered) && registered == this)
        {
            m_Overlays.Remove(Id);
        }

        (m_State, m_OnFadeCompleted, m_OverlayAsset) = (null, null, null);
    }

    private void PlaceCopy(SceneObject template, float? overlayDepth, int? overlayLayer)
    {
        var copy = Instantiate(template, Transform);
        if (overlayLayer.HasValue)
        {
            copy.ChangeLayersRecursively(overlayLayer.Value);
        }

        if (overlayDepth.HasValue)
        {
            copy.Transform.Position = copy.Transform.Position with { Z = overlayDepth.Value };
        }

        // With no layer given, the blocker keeps the priority set in its template.
        if (overlayLayer.HasValue && copy.GetComponentInChildren<TouchBlocker>(includeInactive: true) is { } blocker)
        {
            var isInterface = overlayLayer.Value == Layers.Find("UI") || overlayLayer.Value == Layers.Find("GUI");
            SetPriority(blocker, isInterface ? TouchPriority.Interface6 : TouchPriority.Medium);
        }

        m_OverlayObject = copy;
        m_OverlayAsset = copy.GetComponentInChildren<Renderer>(includeInactive: true);

        // A dimming shade is drawn see-through: fully faded in, it reaches the opacity it was drawn with.
        m_FullAlpha = m_OverlayAsset.Exists() ? m_OverlayAsset.Material.Color.A : 1f;
    }

    private static void SetPriority(TouchBlocker blocker, TouchPriority priority)
    {
        blocker.Priority = priority;
        // Setting the property does not touch the existing registration, so the component is taken
        // out and registered again under the new priority.
        blocker.BlockingComponent?.UnregisterTouchComponent();
        blocker.BlockingComponent?.RegisterTouchComponent(priority);
    }

    private void EndFade()
    {
        // The callback is emptied before it is called, so it runs at most once. On a fade out it
        // runs while the lifted objects are still in front and the overlay's object is not yet
        // destroyed.
        var callback = m_OnFadeCompleted;
        (m_OnFadeCompleted, m_Timer) = (null, 0f);
        callback?.Invoke();
        if (m_State == eState.FADING_IN)
        {
            SetAlpha(1f);
            return;
        }

        SetAlpha(0f);
        // Objects destroyed while they were lifted are passed over.
        foreach (var item in m_LayerItems.Where(item => item.m_Item.Exists()))
        {
            // Only the lifted object itself gets its layer back; its children keep the overlay's.
            item.m_Item.Layer = item.m_OriginalLayer;
            item.m_Item.Transform.Position = item.m_Item.Transform.Position with { Z = item.m_OriginalDepth };
        }

        m_LayerItems.Clear();
        Destroy(SceneObject);
    }

    private void SetAlpha(float alpha)
    {
        if (m_OverlayAsset.Exists() && m_OverlayAsset.Material is { } material && material.HasProperty("_Color"))
        {
            // Scales the fraction by the template's own opacity: 0.5 on a shade drawn at 0.6 gives
            // 0.3.
            material.Color = material.Color with { A = alpha * m_FullAlpha };
        }
    }

    /// <summary>An object lifted in front of the overlay, with what it had before.</summary>
    public readonly record struct sLayerItem(SceneObject m_Item, float m_OriginalDepth, int m_OriginalLayer);
}
