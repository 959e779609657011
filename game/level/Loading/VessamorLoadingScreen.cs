/*
 * Lays out one banner per character across the visible width, alternating the bottom and top
 * templates, and runs their staggered slides. Show builds the panels, with MiddleWidths sharing
 * out the space, before handing over to the base class. StartShowSequence and StartHideSequence
 * give each panel in m_Panels its own delay, and AfterSlides calls OnShown or OnHidden when the
 * slides have had their time.
 */
using System.Collections;
using Tolvo.Audio;
using Tolvo.Audio.Voiceovers;
using Tolvo.Cameras;
using Tolvo.Content;
using Tolvo.Flow;
using Tolvo.Flow.LoadingScreens;
using static SundrelQuest.GameEnums;

namespace SundrelQuest;

/// <summary>The loading screen: a banner for each character of the quest slides in, and out again once the next screen is ready.</summary>
public class VessamorLoadingScreen : LoadingScreen
{
    public const string BOTTOM_PANEL_KEY = "BottomLoadingPanel";
    public const string TOP_PANEL_KEY = "TopLoadingPanel";
    public const float LOADING_SCREEN_DEPTH = -100f;
    public const float DELAY_BETWEEN_PANELS = 0.15f;
    public const float FIXED_LOADING_IN_DELAY = 0.15f;
    public const float FIXED_LOADING_OUT_DELAY = 0.5f;
    public const float TOTAL_SIDE_BUFFER = 40f;
    public const float BOTTOM_PANEL_RIGHT_BUFFER = 9f;
    public const float TOP_PANEL_RIGHT_BUFFER = 5f;
    public const string PLAY_ACTION_KEY = "PLAY";

    private readonly List<LoadingPanel> m_Panels = [];

    [Saved] public Loader? PanelLoader { get; set; }

    /// <summary>One sound for each number of panels from two up.</summary>
    [Saved] public List<AudioClip> TransitionInSFX { get; set; } = [];

    [Saved] public List<AudioClip> TransitionOutSFX { get; set; } = [];

    public IReadOnlyList<LoadingPanel> Panels => m_Panels;

    /// <summary>The middle width of each of n panels that fill the visible width, the first and last a little wider.</summary>
    public static float[] MiddleWidths(int n, float visibleWidth, float bottomRightWidth, float topRightWidth)
    {
        // Each of the n - 1 seams takes the right slice and buffer of the panel before it. Panels
        // at even indices are bottom ones, so they own the rounded-up half: four panels have two
        // bottom seams and one top seam.
        var overlaps = (int)MathF.Ceiling((n - 1) / 2f) * (bottomRightWidth + BOTTOM_PANEL_RIGHT_BUFFER)
            + (int)MathF.Floor((n - 1) / 2f) * (topRightWidth + TOP_PANEL_RIGHT_BUFFER);
        var width = (visibleWidth - overlaps) / n;
        var widths = Enumerable.Repeat(width, n).ToArray();
        if (n <= 2)
        {
            return widths;
        }

        // What the inner panels give up goes to the ends, so the sum stays the same. With four
        // panels each inner one loses 20 and each end gains 20; with five, the three inner ones
        // lose 40 / 3 each and the last alone gains 40.
        for (var i = 1; i < n - 1; i++)
        {
            widths[i] = width - TOTAL_SIDE_BUFFER / (n - 2);
        }

        (widths[0], widths[^1]) = n == 5 ? (width, width + TOTAL_SIDE_BUFFER) : (width + TOTAL_SIDE_BUFFER / 2f, width + TOTAL_SIDE_BUFFER / 2f);
        return widths;
    }

    public override void Show(Action? show, Dictionary<string, object?>? flowParameters)
    {
        var characters = QuestDefinition.QuestZibbets;
        // A quest that names no characters gets a banner for every entry of the constant list.
        InitializePanels(characters.Count > 0 ? characters : [.. GameConstants.CHARACTERS]);
        base.Show(show, flowParameters);
    }

    public override void StartShowSequence()
    {
        for (var i = 0; i < m_Panels.Count; i++)
        {
            // The third panel, at index 2, starts after 0.15 + 0.3 = 0.45 seconds.
            m_Panels[i].Show(FIXED_LOADING_IN_DELAY + DELAY_BETWEEN_PANELS * i);
        }

        this.StartStoppableRoutine(AfterSlides(FIXED_LOADING_IN_DELAY, OnShown));
        OnShowSequenceStarted();
    }

    public override void OnShowSequenceStarted() => PlayTransition(TransitionInSFX);

    public override void StartHideSequence()
    {
        for (var i = 0; i < m_Panels.Count; i++)
        {
            m_Panels[i].Hide(FIXED_LOADING_OUT_DELAY + DELAY_BETWEEN_PANELS * i);
        }

        this.StartStoppableRoutine(AfterSlides(FIXED_LOADING_OUT_DELAY, OnHidden));
        OnHidingSequenceStarted();
    }

    public override void OnHidingSequenceStarted() => PlayTransition(TransitionOutSFX);

    /// <summary>A voiceover that began before the level was asked for plays on over the banners.</summary>
    public override void OnShown()
    {
        base.OnShown();
        // IsInstanceNull is tested first, so without a flow manager the voice is stopped and
        // Instance is not read.
        if (FlowManager.IsInstanceNull || FlowManager.Instance.LastUsedActionKey != PLAY_ACTION_KEY)
        {
            VoiceoverManager.Instance.Stop();
        }
    }

    private void InitializePanels(IReadOnlyList<eCharacter> characters)
    {
        Transform.Position = new Vector3(0f, 0f, LOADING_SCREEN_DEPTH);
        if (!PanelLoader.Exists())
        {
            return;
        }

        // Both right slices are measured before any banner is built, because MiddleWidths needs
        // them to work out the overlaps.
        var bottomRight = MeasureRightSlice(BOTTOM_PANEL_KEY);
        var topRight = MeasureRightSlice(TOP_PANEL_KEY);
        var camera = CameraManager.Instance.GUICamera ?? Camera.Main;
        // The orthographic size is half the view's height, so doubling it and multiplying by the
        // aspect gives the width: a size of 384 at 4:3 shows 1024 units.
        var visible = camera is null ? 0f : 2f * camera.OrthographicSize * camera.Aspect;
        var n = characters.Count;
        var widths = MiddleWidths(n, visible, bottomRight, topRight);
        var (placed, overlap) = (0f, 0f);
        for (var i = 0; i < n; i++)
        {
            // This alternation must match the seam count in MiddleWidths, or the banners no longer
            // fill the width exactly.
            var isBottom = i % 2 == 0;
            if (PanelLoader.GetAsset<SceneObject>(isBottom ? BOTTOM_PANEL_KEY : TOP_PANEL_KEY) is not { } template
                || EngineObject.Instantiate(template, Transform).GetComponent<LoadingPanel>() is not { } panel)
            {
                // A skipped panel advances neither placed nor overlap, so the next one takes its
                // place, while the widths were still shared out for n panels.
                continue;
            }

            m_Panels.Add(panel);
            panel.ScaleMiddleSliceToWidth(widths[i]);
            var left = panel.LeftSliceWidth;
            var full = widths[i] + left + panel.RightSliceWidth;
            // The first panel's left slice hangs outside the view, so its middle begins at the
            // left edge. Each later middle begins one buffer, 9 or 5 units, beyond the right slice
            // before it; overlap gathers the left slices that are tucked under their neighbours.
            // The index as Z gives each panel its own depth.
            panel.Transform.LocalPosition = new Vector3(placed - visible / 2f + full / 2f - panel.CenterOffset - (overlap + left), 0f, i);
            placed += full;
            overlap += left - (isBottom ? BOTTOM_PANEL_RIGHT_BUFFER : TOP_PANEL_RIGHT_BUFFER);
            // The portrait's extra shift is for the last panel of an odd count, which includes a
            // panel on its own.
            panel.InitializeLoadingPanel(characters[i], n, extraOffset: n % 2 == 1 && i == n - 1);
        }
    }

    private float MeasureRightSlice(string key)
    {
        // The caller has already checked PanelLoader. The probe exists just to be measured and is
        // destroyed at once, so it does not stay among the banners.
        if (PanelLoader!.LoadAndAssignAssetAsChildren(key, Transform) is not { } probe)
        {
            return 0f;
        }

        var width = probe.GetComponent<LoadingPanel>()?.RightSliceWidth ?? 0f;
        EngineObject.DestroyNow(probe);
        return width;
    }

    private IEnumerator AfterSlides(float fixedDelay, Action then)
    {
        // Waits one stagger longer than the last panel's start and takes the first panel's
        // duration for all: three panels wait 0.15 + 0.45 seconds plus the animation when showing.
        yield return new WaitSeconds(fixedDelay + DELAY_BETWEEN_PANELS * m_Panels.Count + (m_Panels.Count > 0 ? m_Panels[0].AnimationDuration : 0f));
        then();
    }

    private void PlayTransition(List<AudioClip> sounds)
    {
        // Up to two panels use the first sound, three use the second, and so on; a list that is
        // too short plays nothing.
        var index = Math.Max(0, m_Panels.Count - 2);
        if (index < sounds.Count)
        {
            AudioManager.Instance?.PlaySFX(sounds[index]);
        }
    }
}
