using Tolvo.Colors;
using Tolvo.Core;

namespace Tolvo.UI;

/// <summary>
/// The colours of the toolkit's controls: primary, neutral, disabled, text and background, the colour blocks of buttons,
/// toggles and switches, and the material of the grayscale effect.
/// </summary>
public class TUIStyleResource : DataAsset
{
    private const string GrayscaleKeyword = "USE_GRAYSCALE_COLORING";
    private const string VertexColorKeyword = "USE_VERTEX_COLORS";
    private const string CanvasKeyword = "CANVAS_DRAWING";

    [Saved] private Color32 _primaryColor = new(0, 0, 0);
    [Saved] private Color32 _neutralColor = new(255, 255, 255);
    [Saved] private Color32 _disabledColor = new(128, 128, 128);
    [Saved] private Color32 _textColor = new(0, 0, 0);
    [Saved] private Color32 _backgroundColor = new(0, 0, 0);
    [Saved] private ColorBlock _buttonColors = ColorBlock.DefaultColorBlock;
    [Saved] private ColorBlock _buttonTextColors;
    [Saved] private ColorBlock _toggleButtonColors = ColorBlock.DefaultColorBlock;
    [Saved] private ColorBlock _toggleButtonTextColors;
    [Saved] private ColorBlock _toggleSwitchColors = ColorBlock.DefaultColorBlock;
    [Saved] private GrayscaleColorBlock _grayscaleColors = GrayscaleColorBlock.DefaultColorBlock;
    private Material? _grayscaleMaterial;

    /// <summary>How much the outline of the grayscale effect is darker than the primary colour.</summary>
    [Saved] public float DarkeningFactor { get; set; } = 0.5f;

    /// <summary>The colour of a switch that is on.</summary>
    [Saved] public Color32 ToggleSwitchActiveColor { get; set; } = new(57, 185, 126);

    /// <summary>The colour of a switch that is off.</summary>
    [Saved] public Color32 ToggleSwitchInactiveColor { get; set; } = new(213, 217, 218);

    /// <summary>The shader the grayscale material is made from; none makes no material.</summary>
    [Saved] public Shader? GrayscaleShader { get; set; }

    /// <summary>The colour behind the controls.</summary>
    public Color32 BackgroundColor { get => _backgroundColor; set => _backgroundColor = value; }

    /// <summary>The colour of plain surfaces, such as a button at rest.</summary>
    public Color32 NeutralColor { get => _neutralColor; set => _neutralColor = value; }

    /// <summary>The style's main colour.</summary>
    public Color32 PrimaryColor { get => _primaryColor; set => _primaryColor = value; }

    /// <summary>The colour of controls that take no input.</summary>
    public Color32 DisabledColor { get => _disabledColor; set => _disabledColor = value; }

    /// <summary>The colour of text.</summary>
    public Color32 TextColor { get => _textColor; set => _textColor = value; }

    /// <summary>The colours of a button's background by state.</summary>
    public ColorBlock ButtonColors { get => _buttonColors; set => _buttonColors = value; }

    /// <summary>The colours of a button's label by state.</summary>
    public ColorBlock ButtonTextColors { get => _buttonTextColors; set => _buttonTextColors = value; }

    /// <summary>The colours of a toggle button's background by state.</summary>
    public ColorBlock ToggleButtonColors { get => _toggleButtonColors; set => _toggleButtonColors = value; }

    /// <summary>The colours of a toggle button's label by state.</summary>
    public ColorBlock ToggleButtonTextColors { get => _toggleButtonTextColors; set => _toggleButtonTextColors = value; }

    /// <summary>The colours of a switch by state.</summary>
    public ColorBlock ToggleSwitchColors { get => _toggleSwitchColors; set => _toggleSwitchColors = value; }

    /// <summary>The grayscale effect's base, highlight and outline colours.</summary>
    public GrayscaleColorBlock GrayscaleColors { get => _grayscaleColors; set => _grayscaleColors = value; }

    /// <summary>The grayscale effect's material, made from <see cref="GrayscaleShader"/> while the style is enabled.</summary>
    public Material? GrayscaleMaterial { get => _grayscaleMaterial; set => _grayscaleMaterial = value; }

    /// <summary>Whether a mask lets a style colour the background.</summary>
    public static bool ShouldStyleBackground(TUIStyleMask mask) => (mask & TUIStyleMask.Background) != 0;

    /// <summary>Whether a mask lets a style colour the text.</summary>
    public static bool ShouldStyleText(TUIStyleMask mask) => (mask & TUIStyleMask.Text) != 0;

    /// <summary>Sets a colour only on a material that has the property.</summary>
    public static void SetColor(Material? material, string propertyName, Color color)
    {
        if (material.Exists() && material.HasProperty(propertyName))
        {
            material.SetColor(propertyName, color);
        }
    }

    /// <summary>Fills every block from the primary, neutral and disabled colours, for screens on phones and tablets.</summary>
    public void GenerateColorSchemeFromPrimaryColor()
    {
        var (p, n, d) = ((Color)_primaryColor, (Color)_neutralColor, (Color)_disabledColor);
        var t = _textColor = _neutralColor.Invert();
        var (a, i) = ((Color)ToggleSwitchActiveColor, (Color)ToggleSwitchInactiveColor);
        _buttonColors = Fill(_buttonColors, n, n, Color.Lerp(n, Color.Black, 0.1f), d);
        _buttonTextColors = Fill(_buttonTextColors, t, p.Lighten(0.25f), p, Halfway(t, d));
        _toggleButtonColors = Fill(_toggleButtonColors, n, n, Halfway(n, p), d);
        _toggleButtonTextColors = Fill(_toggleButtonTextColors, p, p.Lighten(0.25f), t, Halfway(p, d));
        var darkActive = (Color)ToggleSwitchActiveColor.Darken(0.5f);
        _toggleSwitchColors = Fill(_toggleSwitchColors, a, darkActive, darkActive, i);
        FinishScheme();
    }

    /// <summary>Fills every block from the primary colour, for screens that are steered by a remote.</summary>
    public void InitializeAppleTvColors()
    {
        var (p, n, d, f) = ((Color)_primaryColor, (Color)_neutralColor, (Color)_disabledColor, DarkeningFactor);
        var t = _textColor = _neutralColor.Invert();
        var (a, i) = ((Color)ToggleSwitchActiveColor, (Color)ToggleSwitchInactiveColor);
        _buttonColors = Fill(_buttonColors, n, p.Darken(f / 4f), p.Darken(f), d);
        _buttonTextColors = Fill(_buttonTextColors, t, p, n, d);
        _toggleButtonColors = Fill(_toggleButtonColors, n, p.Darken(f / 4f), p.Darken(f), d);
        _toggleButtonTextColors = Fill(_toggleButtonTextColors, Color.Black, n, n, d);
        _toggleSwitchColors = Fill(
            _toggleSwitchColors, a, ToggleSwitchInactiveColor.Darken(0.5f), ToggleSwitchActiveColor.Darken(0.5f), i);
        FinishScheme();
    }

    /// <summary>Makes the grayscale material.</summary>
    protected override void OnCreate() => CreateMaterials();

    /// <summary>Makes the grayscale material again, unless it is there.</summary>
    protected override void OnEnable() => CreateMaterials();

    /// <summary>Destroys the grayscale material.</summary>
    protected override void OnDisable() => DestroyMaterials();

    private static Color Halfway(Color a, Color b) => Color.Lerp(a, b, 0.5f);

    /// <summary>A block with new normal, highlighted, pressed and disabled colours; the rest stays.</summary>
    private static ColorBlock Fill(ColorBlock block, Color normal, Color highlighted, Color pressed, Color disabled) =>
        block with { NormalColor = normal, HighlightedColor = highlighted, PressedColor = pressed, DisabledColor = disabled };

    private void FinishScheme()
    {
        _grayscaleColors = new GrayscaleColorBlock(_primaryColor, new Color32(255, 255, 255), _primaryColor.Darken(DarkeningFactor));
        _backgroundColor = _primaryColor;
    }

    private void CreateMaterials()
    {
        if (!GrayscaleShader.Exists() || _grayscaleMaterial.Exists())
        {
            return;
        }

        _grayscaleMaterial = new Material(GrayscaleShader) { Name = "Grayscale" };
        _grayscaleMaterial.EnableKeyword(GrayscaleKeyword);
        _grayscaleMaterial.EnableKeyword(VertexColorKeyword);
        _grayscaleMaterial.EnableKeyword(CanvasKeyword);
        SetColor(_grayscaleMaterial, "_GrayscaleBaseColor", _grayscaleColors.BaseColor);
        SetColor(_grayscaleMaterial, "_GrayscaleHighlightColor", _grayscaleColors.HighlightColor);
        SetColor(_grayscaleMaterial, "_GrayscaleOutlineColor", _grayscaleColors.OutlineColor);
    }

    private void DestroyMaterials()
    {
        if (_grayscaleMaterial.Exists())
        {
            ObjectExtensions.Destroy(_grayscaleMaterial);
        }

        _grayscaleMaterial = null;
    }
}
