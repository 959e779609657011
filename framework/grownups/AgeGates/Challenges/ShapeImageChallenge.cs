using System.Globalization;
using Tolvo.AgeGates.UI;

namespace Tolvo.AgeGates.Challenges;

/// <summary>The shape question laid out beside a picture of what the gate leads to, with a two-line heading.</summary>
public class ShapeImageChallenge : ShapeChallenge
{
    public const string Name = "ShapeImage";
    public const string ImageShapeGate = "IMAGE_SHAPE_GATE";
    public const string MaskShapeGate = "MASK_SHAPE_GATE";
    public const string MessageDisplayDelayDurationKey = "MESSAGE_DISPLAY_DELAY_DURATION";
    public const string ShapeTopTitleKey = "AGEGATE_SHAPE_TITLE";
    public const string ShapeMiddleTitleKey = "AGEGATE_SHAPE_TITLE_2";
    public const string ShapeTitleKey = "AGEGATE_SHAPE_{0}_2";

    private readonly Texture? _image;
    private readonly Texture? _mask;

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

    public Texture? Mask => _mask;

    public override void SetLocalizedShapeQuestion(string colorShape)
    {
        var key = string.Format(CultureInfo.InvariantCulture, ShapeTitleKey, colorShape);
        Title = AgeGateUtilities.GetLocalizedText(key, key) ?? key;
    }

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
