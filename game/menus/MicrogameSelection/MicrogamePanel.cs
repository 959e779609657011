/*
 * Dresses and runs one banner that offers a microgame. The owner calls InitializeMicrogamePanel
 * first, which stores the choice callback and applies the character's ramp, portrait and offset,
 * then Show, and later StartGlowSequence to draw the eye. OnFrame advances both the delayed
 * slide-in and the glow, and holds them while the game is paused. A tap passes the stored
 * microgame to the callback; enabling and disabling the button is a separate step.
 */
using System.Globalization;
using Tolvo.Sprites;
using Tolvo.UI;
using static SundrelQuest.GameEnums;
using static SundrelQuest.GameSceneView;

namespace SundrelQuest;

/// <summary>One character's banner on the choice of microgame: tapping it picks that character's game.</summary>
public class MicrogamePanel : UIPanel
{
    public const string COLOR_RAMP_SHADER = "Tolvo Studios/Color Ramp Simple";
    public const string PANEL_RAMP_TEXTURES_PATH = LoadingPanel.PANEL_RAMP_TEXTURES_PATH;
    public const string ATLAS_PATH = LoadingPanel.ATLAS_PATH;
    private const string RampProperty = "_RampTex";

    /// <summary>Each character's colour ramp, shared with the loading screen's banners.</summary>
    public static readonly IReadOnlyDictionary<eCharacter, string> CHARACTER_TO_PANEL_RAMP = LoadingPanel.CHARACTER_TO_PANEL_RAMP;

    /// <summary>How far each character's picture sits right of the banner's middle.</summary>
    public static readonly IReadOnlyDictionary<eCharacter, float> CHARACTER_CENTER_OFFSET = new Dictionary<eCharacter, float>
    {
        [eCharacter.ORLA_VINTRESS] = 0f,
        [eCharacter.ZUZI_DUDARAZ] = 0f,
        [eCharacter.POPPA_ROZI] = 50f,
        [eCharacter.MOSSWHISK] = -40f,
        [eCharacter.GLENSILK] = 0f,
        [eCharacter.BARLEYTON] = 0f,
    };

    private readonly Timer m_DelayTimer = new(0f);
    private Action<eMicrogame>? m_OnMicrogameSelected;
    private bool m_UpdateGlow;
    private float m_GlowStartTime;
    private Action? m_OnGlowSequenceComplete;
    private eMicrogame m_Microgame;

    [Saved] public Transform? m_ZibbetSpriteAnchor { get; set; }

    [Saved] public TolvoSprite? m_ZibbetSprite { get; set; }

    [Saved] public TolvoSprite? m_PanelSprite { get; set; }

    [Saved] public TolvoSprite? m_LeftBarSprite { get; set; }

    [Saved] public UIButton? m_SelectionButton { get; set; }

    [Saved] public Renderer? m_Glow { get; set; }

    /// <summary>Radians of the glow's phase a second.</summary>
    [Saved] public float m_GlowSpeed { get; set; } = 1f;

    [Saved] public int m_NumberOfCycles { get; set; } = 3;

    public eMicrogame Microgame => m_Microgame;

    public bool IsGlowing => m_UpdateGlow;

    public UIButton? SelectionButton => m_SelectionButton;

    /// <summary>The banner's drawn width.</summary>
    public float Width => m_PanelSprite?.MeshRenderer is { } renderer ? renderer.Bounds.Size.X : 0f;

    /// <summary>Dresses the banner in the colours and picture of the microgame's character.</summary>
    public void InitializeMicrogamePanel(Action<eMicrogame> onMicrogameSelected, eMicrogame microgame)
    {
        m_OnMicrogameSelected = onMicrogameSelected;
        if (m_SelectionButton.Exists())
        {
            // Removed before it is added, so a second initialization does not make one tap report
            // twice.
            m_SelectionButton.ButtonFiredResponse -= SelectionButtonFired;
            m_SelectionButton.ButtonFiredResponse += SelectionButtonFired;
        }

        m_Microgame = microgame;
        // Hidden until StartGlowSequence, whose first phase also begins at zero alpha.
        SetGlowAlpha(0f);
        var owner = MICROGAME_TO_CHARACTER[microgame];
        // The owner needs an entry in the ramp table, or the lookup throws; the centre offset
        // below falls back to 0 instead.
        var ramp = Resources.Load<Texture>(PANEL_RAMP_TEXTURES_PATH + CHARACTER_TO_PANEL_RAMP[owner]);
        if (Shader.Find(COLOR_RAMP_SHADER) is { } shader)
        {
            // The bar is drawn in greys like the body, so it takes the ramp's shader as well as its texture.
            Tint(m_PanelSprite?.MeshRenderer, shader, ramp);
            Tint(m_LeftBarSprite.OrNull()?.GetComponentInChildren<Renderer>(), shader, ramp);
        }
        if (m_ZibbetSprite.Exists())
        {
            // The atlas path is built from the character's enum name, so renaming an enum member
            // changes which atlas is loaded. The invariant culture keeps the path the same under
            // any language setting.
            var atlas = Resources.Load<TolvoSpriteAtlasData>(string.Format(CultureInfo.InvariantCulture, ATLAS_PATH, owner.ToString().ToPascalCaseInvariant()));
            m_ZibbetSprite.SwitchCollectionAndSprite(atlas, 0);
        }

        if (m_ZibbetSpriteAnchor.Exists())
        {
            // Added to the place the anchor already has, not put in its stead: an anchor at X 10
            // moves to 60 for an offset of 50.
            m_ZibbetSpriteAnchor.LocalPosition += new Vector3(CHARACTER_CENTER_OFFSET.GetValueOrDefault(owner), 0f, 0f);
        }
    }

    /// <summary>Slides the banner in now, or after the delay.</summary>
    public void Show(float delay)
    {
        // A zero or negative delay shows the banner at once. Otherwise OnFrame counts the delay,
        // so a pause lengthens the wait.
        if (delay > 0f)
        {
            m_DelayTimer.OnDone = () => Show(true, true, false);
            m_DelayTimer.Start(delay);
        }
        else
        {
            Show(true, true, false);
        }
    }

    /// <summary>The glow swells and fades a few times, then hands over.</summary>
    public void StartGlowSequence(Action? onGlowSequenceComplete)
    {
        m_UpdateGlow = true;
        m_OnGlowSequenceComplete = onGlowSequenceComplete;
        // The phase is measured from this moment, so calling again restarts the glow from dark
        // with a full set of cycles.
        m_GlowStartTime = Time.Elapsed;
    }

    public void EnableButton() => m_SelectionButton.OrNull()?.SetEnabled(true);

    protected override void OnFrame()
    {
        base.OnFrame();
        if (PauseManager.Instance.IsPaused)
        {
            return;
        }

        m_DelayTimer.Update();
        if (!m_UpdateGlow)
        {
            return;
        }

        var elapsed = Time.Elapsed - m_GlowStartTime;
        // One cycle is 2π radians of phase. At the default speed of 1 it takes about 6.28 seconds,
        // so three cycles end after about 18.85.
        if (elapsed * m_GlowSpeed / (2f * MathF.PI) >= m_NumberOfCycles)
        {
            // Cleared before the callback, so a callback that starts the glow again on this banner
            // is not undone.
            m_UpdateGlow = false;
            m_OnGlowSequenceComplete?.Invoke();
        }

        // The cosine turns phase into a smooth swell: alpha is 0 at phase 0, 0.5 at π/2, 1 at π
        // and 0 again at 2π. It also runs on the finishing frame, which lands just past a whole
        // cycle and so leaves the glow close to invisible.
        SetGlowAlpha((1f - MathF.Cos(elapsed * m_GlowSpeed)) / 2f);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (m_SelectionButton.Exists())
        {
            m_SelectionButton.ButtonFiredResponse -= SelectionButtonFired;
        }

        // Lets go of the owner's method, so a destroyed banner can no longer report a choice.
        m_OnMicrogameSelected = null;
    }

    private static void Tint(Renderer? renderer, Shader shader, Texture? ramp)
    {
        if (renderer.Exists())
        {
            // The shader goes on first, as the ramp property set next belongs to it.
            renderer.Material.Shader = shader;
            renderer.Material.SetTexture(RampProperty, ramp);
        }
    }

    private void SelectionButtonFired() => m_OnMicrogameSelected?.Invoke(m_Microgame);

    private void SetGlowAlpha(float alpha)
    {
        if (m_Glow.Exists())
        {
            // Only alpha changes, so the glow keeps the tint its material was given.
            m_Glow.Material.Color = m_Glow.Material.Color with { A = alpha };
        }
    }
}
