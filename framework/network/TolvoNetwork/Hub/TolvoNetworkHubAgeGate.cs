using System.Globalization;
using Tolvo.AgeGates;
using Tolvo.Cameras;
using Tolvo.Downloads.Caching;
using Tolvo.Initialization;
using Tolvo.TolvoNetwork.Hub.Utilities;

namespace Tolvo.TolvoNetwork.Hub;

/// <summary>The grown-up check that stands between a tap in the hub and the store: the app's picture to pick out.</summary>
public sealed class TolvoNetworkHubAgeGate
{
    private const string HubButtonLocation = "HubButton";

    private readonly DurationTracker _durationTracker = new();

    /// <summary>Opens the gate over the hub; the callback hears the result before the gate's own telemetry.</summary>
    public void Show(TolvoNetworkHubAdService.CachedAd cachedAd, Action<AgeGateChallengeResult> closed, Texture? iconTexture, string? appTitle)
    {
        ArgumentNullException.ThrowIfNull(cachedAd);
        AgeGateTelemetry.AddProperty(AgeGateTelemetry.EntryPoint, cachedAd.AdEntry.EntryPoint ?? "");
        AgeGateTelemetry.AddProperty(AgeGateTelemetry.EntryPointDetails, (cachedAd.AdEntry.Location ?? "").Replace(HubButtonLocation, "", StringComparison.Ordinal));
        var gate = new AgeGateBuilder { ChallengeType = AgeGateChallengeType.ExitShapeImage };
        gate.ChallengeParameters["IMAGE_SHAPE_GATE"] = iconTexture;
        gate.ChallengeParameters["APP_NAME"] = appTitle;
        gate.ChallengeParameters["EXTERNAL_URL"] = TolvoNetworkHubAdService.TappedApp(cachedAd) is { Url.Length: > 0 };
        if (!TolvoNetworkHardwareSettings.IsPortrait()
            && FrameworkSettings.Instance?.Get<TolvoNetworkCrossPromotionSettings>() is not { ShouldRequestChangeLayer: false })
        {
            gate.ChallengeParameters["ChangeToLayer"] = TolvoNetworkHubInitializer.HubLayerName;
        }

        gate.Opened += OnOpened;
        gate.Closed += result =>
        {
            closed(result);
            OnClosed(result);
        };
        AgeGateTelemetry.OpenExitGate();
        _durationTracker.Begin();
        gate.ShowAgeGate();
    }

    /// <summary>Steps the hub's camera aside and covers the hub's close button as the gate opens.</summary>
    public void OnOpened()
    {
        SetHubCameraEnabled(false);
        TolvoNetworkHubAdService.MoreTolvoAdService?.MoreTolvoHub.OrNull()?.SetCloseButtonCovered(true);
    }

    /// <summary>Logs how long the gate stood and how it closed, and gives the hub its camera and close button back.</summary>
    public void OnClosed(AgeGateChallengeResult result)
    {
        AgeGateTelemetry.AddProperty(AgeGateTelemetry.Duration, _durationTracker.End().ToString(CultureInfo.InvariantCulture));
        AgeGateTelemetry.AddProperty(AgeGateTelemetry.CloseReason, result.ToString().ToUpperInvariant());
        AgeGateTelemetry.CloseExitGate();
        SetHubCameraEnabled(true);
        TolvoNetworkHubAdService.MoreTolvoAdService?.MoreTolvoHub.OrNull()?.SetCloseButtonCovered(false);
    }

    /// <summary>In portrait the gate draws beneath the hub's own camera, which therefore steps aside while it shows.</summary>
    public static void SetHubCameraEnabled(bool enabled)
    {
        if (!TolvoNetworkHardwareSettings.IsPortrait() || CameraManager.IsInstanceNull)
        {
            return;
        }

        var cameras = CameraManager.Instance;
        if (!cameras.RegisteredKeys.Contains(TolvoNetworkHubMoreTolvo.HubCameraName)
            && TolvoNetworkHubAdService.MoreTolvoAdService?.MoreTolvoHub?.HubCamera is { } camera)
        {
            cameras.RegisterCamera(TolvoNetworkHubMoreTolvo.HubCameraName, camera, applyAspect: false);
        }

        if (cameras.RegisteredKeys.Contains(TolvoNetworkHubMoreTolvo.HubCameraName))
        {
            cameras[TolvoNetworkHubMoreTolvo.HubCameraName]?.Enabled = enabled;
        }
    }
}
