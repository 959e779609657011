using System.Globalization;
using Tolvo.AgeGates.UI;

namespace Tolvo.AgeGates.Challenges;

/// <summary>The T-shirt question beside a picture of the app it leads to, with the app's name in its heading.</summary>
public class ExitGateImageChallenge : ExitGateChallenge
{
    public new const string Name = "ExitShapeImage";
    public const string ImageShapeGate = "IMAGE_SHAPE_GATE";
    public const string AppName = "APP_NAME";
    public const string MaskShapeGate = "MASK_SHAPE_GATE";
    public const string MessageDisplayDelayDurationKey = "MESSAGE_DISPLAY_DELAY_DURATION";
    public const string ExitGateTshirtKey = "EXIT_GATE_{0}";
    public const string ExitGateToDownload = "EXIT_GATE_TO_DOWNLOAD";
    public const string ExitGateTapTheBlurb = "EXIT_GATE_TAP_THE_BLURB";
    public const string ExitGateWith = "EXIT_GATE_WITH";

    private readonly string _appName = "";
    private readonly Texture? _image;
    private readonly Texture? _mask;
    private ExitGateTitleText? _exitGateTitle;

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

    public Texture? Mask => _mask;

    public static void SetShowESRBLogoInExitGate(AgeGateViewUi? ui, bool visible) => ui.OrNull()?.SetShowExitGateESRBLogo(visible);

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
