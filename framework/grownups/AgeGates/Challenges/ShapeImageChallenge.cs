using System.Globalization;
using Tolvo.AgeGates.UI;

namespace Tolvo.AgeGates.Challenges;

/// <summary>The shape question laid out beside a picture of what the gate leads to, with a two-line heading.</summary>
public class ShapeImageChallenge : ShapeChallenge
{
    /// <summary>The name by which a configuration asks for this kind.</summary>
    public const string Name = "ShapeImage";
    /// <summary>The parameter holding the picture of what the gate leads to.</summary>
    public const string ImageShapeGate = "IMAGE_SHAPE_GATE";
    /// <summary>The parameter holding the mask over the picture.</summary>
    public const string MaskShapeGate = "MASK_SHAPE_GATE";
    /// <summary>The parameter holding the seconds a result message shows.</summary>
    public const string MessageDisplayDelayDurationKey = "MESSAGE_DISPLAY_DELAY_DURATION";
    /// <summary>The text key of the heading's first line.</summary>
    public const string ShapeTopTitleKey = "AGEGATE_SHAPE_TITLE";
    /// <summary>The text key of the heading's second line.</summary>
    public const string ShapeMiddleTitleKey = "AGEGATE_SHAPE_TITLE_2";
    /// <summary>The text key of the title naming a shade and shape, with them in place of {0}.</summary>
    public const string ShapeTitleKey = "AGEGATE_SHAPE_{0}_2";

    private readonly Texture? _image;
    private readonly Texture? _mask;

    /// <summary>A shape question beside the picture the parameters give, with its two-line heading.</summary>
    public ShapeImageChallenge(AgeGateViewUi? ui, IReadOnlyDictionary<string, object?>? parameters)
        : base(ui, parameters)
    {
        TopTitle = AgeGateUtilities.GetLocalizedText(ShapeTopTitleKey, ShapeTopTitleKey);
        MiddleTitle = AgeGateUtilities.GetLocalizedText(ShapeMiddleTitleKey, ShapeMiddleTitleKey);
        _image = parameters?.GetValueOrDefault(ImageShapeGate) as Texture;
        _mask = parameters?.GetValueOrDefault(MaskShapeGate) as Texture;
        if (parameters?.GetValueOrDefault(MessageDisplayDelayDurationKey) is IConvertible delay and not string)
        {
            MessageDisplayDelayDuration = delay.ToSingle(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>The mask over the picture; null for none.</summary>
    public Texture? Mask => _mask;

    /// <summary>Writes the title that names the shade and shape to tap, in this layout's wording.</summary>
    public override void SetLocalizedShapeQuestion(string colorShape)
    {
        var key = string.Format(CultureInfo.InvariantCulture, ShapeTitleKey, colorShape);
        Title = AgeGateUtilities.GetLocalizedText(key, key) ?? key;
    }

    /// <summary>Lays the keys out beside the picture, takes their buttons and draws a question.</summary>
    public override void EnableUI()
    {
        SetupImageUI();
        ShapeButtons.Clear();
        SetupButtons();
        Reset();
    }

    /// <summary>The picture beside the keys, a plain heading and the note in the heading's colour.</summary>
    protected void SetupImageUI()
    {
        SetCommonUIActive(true);
        if (UI is not { } ui)
        {
            return;
        }

        SetEnabled(ui.TitleBackground, false);
        if (_image.Exists() && ui.AppImage.Exists())
        {
            ui.AppImage.SetTexture(_image);
            ui.AppImage.SceneObject.SetActive(true);
        }

        SetEnabled(ui.TopSectionBackground, false);
        SetEnabled(ui.KeypadBackground, true);
        if (ui.Labels?.TitleText is { } title && title.Exists())
        {
            title.FontStyle = FontStyle.Bold;
        }

        if (ui.LeavingAppDisclaimerText is { } note && note.Exists())
        {
            if (ui.Labels?.TopTitleText is { } top && top.Exists())
            {
                note.Color = top.Color;
            }

            AgeGateViewUi.SetActive(note.Transform.Parent?.SceneObject, true);
        }

        if (ui.RightTextVerticalLayout.Exists())
        {
            ui.RightTextVerticalLayout.ChildAlignment = TextAnchor.MiddleCenter;
        }

        if (ui.CloseButtonGraphic.Exists())
        {
            ui.CloseButtonGraphic.AnchoredPosition = new Vector2(-25f, -25f);
        }
    }

    private static void SetEnabled(Component? part, bool enabled)
    {
        if (part.Exists())
        {
            part.Enabled = enabled;
        }
    }
}
