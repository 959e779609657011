using System.Globalization;
using Tolvo.AgeGates.UI;

namespace Tolvo.AgeGates.Challenges;

/// <summary>The T-shirt question beside a picture of the app it leads to, with the app's name in its heading.</summary>
public class ExitGateImageChallenge : ExitGateChallenge
{
    /// <summary>The name by which a configuration asks for this kind.</summary>
    public new const string Name = "ExitShapeImage";
    /// <summary>The parameter holding the picture of the app the gate leads to.</summary>
    public const string ImageShapeGate = "IMAGE_SHAPE_GATE";
    /// <summary>The parameter holding the name of the app the gate leads to.</summary>
    public const string AppName = "APP_NAME";
    /// <summary>The parameter holding the mask over the app's picture.</summary>
    public const string MaskShapeGate = "MASK_SHAPE_GATE";
    /// <summary>The parameter holding the seconds a result message shows.</summary>
    public const string MessageDisplayDelayDurationKey = "MESSAGE_DISPLAY_DELAY_DURATION";
    /// <summary>The text key of a picture's name, with the picture in place of {0}.</summary>
    public const string ExitGateTshirtKey = "EXIT_GATE_{0}";
    /// <summary>The text key of the heading's first line, before the app's name.</summary>
    public const string ExitGateToDownload = "EXIT_GATE_TO_DOWNLOAD";
    /// <summary>The text key of the heading's line that asks for the tap.</summary>
    public const string ExitGateTapTheBlurb = "EXIT_GATE_TAP_THE_BLURB";
    /// <summary>The text key put before the picture's name.</summary>
    public const string ExitGateWith = "EXIT_GATE_WITH";

    private readonly string _appName = "";
    private readonly Texture? _image;
    private readonly Texture? _mask;
    private ExitGateTitleText? _exitGateTitle;

    /// <summary>A T-shirt question beside the app's picture and name, both taken from the parameters.</summary>
    public ExitGateImageChallenge(AgeGateViewUi? ui, IReadOnlyList<string>? configuredImages, IReadOnlyDictionary<string, object?>? parameters)
        : base(ui, configuredImages)
    {
        AgeGateTelemetry.AddProperty(AgeGateTelemetry.GateType, Name);
        _image = parameters?.GetValueOrDefault(ImageShapeGate) as Texture;
        _appName = parameters?.GetValueOrDefault(AppName) as string ?? "";
        _mask = parameters?.GetValueOrDefault(MaskShapeGate) as Texture;
        if (parameters?.GetValueOrDefault(MessageDisplayDelayDurationKey) is IConvertible delay and not string)
        {
            MessageDisplayDelayDuration = delay.ToSingle(CultureInfo.InvariantCulture);
        }

        ApplyLayerParameter(parameters);
    }

    /// <summary>The mask over the app's picture; null for none.</summary>
    public Texture? Mask => _mask;

    /// <summary>Shows or hides the rating logo on the exit gate.</summary>
    public static void SetShowESRBLogoInExitGate(AgeGateViewUi? ui, bool visible) => ui.OrNull()?.SetShowExitGateESRBLogo(visible);

    /// <summary>Writes the four-part heading: to download the app, tap the T-shirt with the picture.</summary>
    public override void SetLocalizedChallengeGraphicQuestion(string graphic)
    {
        if (!_exitGateTitle.Exists())
        {
            return;
        }

        var pictureKey = string.Format(CultureInfo.InvariantCulture, ExitGateTshirtKey, graphic);
        _exitGateTitle.SetText(
            Localized(ExitGateToDownload),
            _appName,
            Localized(ExitGateTapTheBlurb),
            Localized(ExitGateWith) + Localized(pictureKey));
        _exitGateTitle.SceneObject.SetActive(true);
    }

    /// <summary>Lays the T-shirts out beside the app's picture, takes their buttons and draws a question.</summary>
    public override void EnableUI()
    {
        _exitGateTitle = UI?.ExitGateTitle;
        SetupImageUI();
        ChallengeButtons.Clear();
        SetupButtons();
        Reset();
    }

    private static string Localized(string key) => AgeGateUtilities.GetLocalizedText(key, key) ?? key;

    private void SetupImageUI()
    {
        SetCommonUIActive(true);
        if (UI is not { } ui)
        {
            return;
        }

        if (ui.TitleBackground.Exists())
        {
            ui.TitleBackground.Enabled = false;
        }

        if (_image.Exists() && ui.ExitGateAppImage.Exists())
        {
            ui.ExitGateAppImage.SetTexture(_image);
            ui.ExitGateAppImage.SceneObject.SetActive(true);
        }

        if (ui.TopSectionBackground.Exists())
        {
            ui.TopSectionBackground.Enabled = false;
        }

        AgeGateViewUi.SetActive(ui.LeavingAppDisclaimerText?.Transform.Parent?.SceneObject, false);
    }
}
