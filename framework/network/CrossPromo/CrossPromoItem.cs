using System.Globalization;
using Tolvo.AgeGates;
using Tolvo.Downloads.Caching;
using Tolvo.Telemetry;
using Tolvo.TolvoNetwork;
using Tolvo.UI;
using Tolvo.UI.Scrollers;

namespace Tolvo.CrossPromo;

/// <summary>One of our apps in the tray's strip: its icon, and the tap that leads, past a grown-up's gate, to its store page.</summary>
public sealed class CrossPromoItem : Component
{
    /// <summary>The button that takes the icon's taps.</summary>
    [Saved] public UIButton? m_Button { get; set; }
    /// <summary>The renderer that shows the icon through its mask.</summary>
    [Saved] public MeshRenderer? m_Image { get; set; }
    /// <summary>The renderer of the highlight over the icon.</summary>
    [Saved] public MeshRenderer? m_Highlight { get; set; }

    private readonly Dictionary<string, object> _storeParameters = [];
    private readonly DurationTracker _gateDuration = new();
    private string _storeKey = "";
    private bool _isPressedInPlace = true;

    /// <summary>How a tap reaches the app's store page.</summary>
    public enum eStoreLoading
    {
        /// <summary>Loads the page without showing it.</summary>
        PRELOAD_STORE,
        /// <summary>Shows a page already loaded.</summary>
        OPEN_PRELOADED_STORE,
        /// <summary>Loads and shows the page.</summary>
        OPEN_STORE,
    }

    /// <summary>Raised with the app's acronym when the child taps the icon.</summary>
    public event Action<string>? ButtonFired;

    /// <summary>The button that takes the icon's taps.</summary>
    public UIButton? Button => m_Button;

    /// <summary>The strip's entry that carries the app's acronym as its id.</summary>
    public ScrollDataItem? ParentScrollDataItem { get; private set; }

    /// <summary>The icon's image, or null before it has loaded.</summary>
    public Texture? Icon { get; private set; }

    /// <summary>The mask the icon shows through, or null.</summary>
    public Texture? Mask { get; private set; }

    /// <summary>The screen's density in steps of 132 dots an inch; 1 when the density is unknown.</summary>
    public static int ScreenScale => Screen.Dpi <= 0f ? 1 : (int)(Screen.Dpi / 132f);

    private string Acronym => ParentScrollDataItem?.ItemID ?? "";

    /// <summary>Sets the key that the store opens the app's page by.</summary>
    public void SetStore(string storeKey) => _storeKey = storeKey;

    /// <summary>Shows the icon through its mask, with the highlight over it when there is one.</summary>
    public void SetTextures(Texture? icon, Texture? mask, Texture? highlight)
    {
        (Icon, Mask) = (icon, mask);
        if (m_Image is not null)
        {
            if (icon is not null)
            {
                m_Image.Material.SetTexture("_MainTex", icon);
            }

            if (mask is not null)
            {
                m_Image.Material.SetTexture("_SrcTex", mask);
            }
        }

        if (m_Highlight is not null && highlight is not null)
        {
            m_Highlight.Material.SetTexture("_MainTex", highlight);
        }
    }

    /// <summary>
    /// A press on an icon counts only while the tray stands open and still: the finger that brought the tray back with its
    /// tab must not reach the icon that slides up under it.
    /// </summary>
    internal void OnPressed() => _isPressedInPlace = CrossPromoDrawer.IsInstanceNull || CrossPromoDrawer.Instance.UI is not { IsTrayInPlace: false };

    /// <summary>Listens to the button and finds the strip's entry above the icon.</summary>
    protected override void OnCreate()
    {
        m_Button?.ButtonDownResponse += OnPressed;
        m_Button?.ButtonFiredResponse += OnTapped;
        ParentScrollDataItem = Transform.Parent?.SceneObject.GetComponent<ScrollDataItem>()
            ?? Transform.Parent?.SceneObject.GetComponent<ItemContainer>()?.ScrollDataItem;
    }

    /// <summary>Stops listening to the button and forgets the tap's listeners.</summary>
    protected override void OnDestroy()
    {
        m_Button?.ButtonDownResponse -= OnPressed;
        m_Button?.ButtonFiredResponse -= OnTapped;
        ButtonFired = null;
    }

    internal void OnTapped()
    {
        var drawer = CrossPromoDrawer.IsInstanceNull ? null : CrossPromoDrawer.Instance;
        if (drawer?.Configuration is not { } configuration || (configuration.DisableAppButtonUntilLoaded && Icon is null)
            || !_isPressedInPlace || drawer.UI is { IsTrayInPlace: false })
        {
            return;
        }

        ButtonFired?.Invoke(Acronym);
        if (configuration[Acronym] is not { } app)
        {
            return;
        }

        if (string.IsNullOrEmpty(app.TrayIconImagePath))
        {
            app.CalculateWeightedCreative();
        }

        var iconPath = app.TrayIconImagePath ?? "";
        DrawerUserActivity.AddTelemetry(DrawerUserActivity.APP_NAME, iconPath.Split('_')[0]);
        DrawerUserActivity.AddTelemetry(DrawerUserActivity.APP_NAME_DETAILS, iconPath);
        TolvoTelemetry.LogEvent("TapIconCrossPromoDrawer", new Dictionary<string, string> { ["app"] = Acronym });
        DrawerUserActivity.IconTapped(Acronym, iconPath);
        if (!configuration.ShowAgeGate || drawer.SuppressExitGate)
        {
            OpenProductPage(eStoreLoading.OPEN_STORE);
            return;
        }

        ShowExitGate(drawer, configuration, app, iconPath);
    }

    /// <summary>A grown-up's gate stands before the child can leave the game for a store.</summary>
    private void ShowExitGate(CrossPromoDrawer drawer, CrossPromoConfiguration configuration, CrossPromoAppData app, string iconPath)
    {
        var gate = new AgeGateBuilder { ChallengeType = AgeGateChallengeType.ExitShapeImage };
        gate.Succeeded += () =>
        {
            OpenProductPage(eStoreLoading.OPEN_STORE);
            drawer.ShouldSuppressExitGate();
        };
        gate.Closed += OnGateClosed;
        if (configuration.ShowAgeGateImage)
        {
            gate.ChallengeParameters["IMAGE_SHAPE_GATE"] = Icon;
        }

        gate.ChallengeParameters["MESSAGE_DISPLAY_DELAY_DURATION"] = configuration.AgeGateMessageDisplayDelay;
        gate.ChallengeParameters["APP_NAME"] = app.AppFullTitle;
        gate.FlowParameters["AGE_GATE_FIRING_LOCATION"] = drawer.CurrentLocationName;
        AgeGateTelemetry.AddProperty("entry_point", "Drawer");
        AgeGateTelemetry.AddProperty("entry_point_details", drawer.CurrentLocationName);
        AgeGateTelemetry.AddProperty("creative_name", iconPath);
        AgeGateTelemetry.AddProperty("app_name", Acronym);
        AgeGateTelemetry.AddProperty("hub_type", "Drawer");
        _gateDuration.Begin();
        AgeGateTelemetry.OpenExitGate();
        gate.ShowAgeGate();
    }

    private void OnGateClosed(AgeGateChallengeResult result)
    {
        AgeGateTelemetry.AddProperty("close_reason", result.ToString().ToUpperInvariant());
        AgeGateTelemetry.AddProperty("duration", _gateDuration.End().ToString(CultureInfo.InvariantCulture));
        AgeGateTelemetry.CloseExitGate();
    }

    /// <summary>Opens the app's store page, marked with the campaign that led there.</summary>
    private void OpenProductPage(eStoreLoading loading)
    {
        var location = CrossPromoDrawer.IsInstanceNull ? "" : CrossPromoDrawer.Instance.CurrentLocationName;
        var token = string.Format(CultureInfo.InvariantCulture, "{0}_{1}_{2}_{3}_{4}", TolvoNetworkService.CampaignTokenPrefix,
            TolvoNetworkUser.PlayerTierByLocale, TolvoNetworkService.User?.PlayerSpendingTier, "Ico_Dra", location);
        _storeParameters.Clear();
        _storeParameters["utm_campaign"] = token;
        _storeParameters["utm_medium"] = "Ico";
        _storeParameters["utm_source"] = "Drawer";
        if (loading == eStoreLoading.PRELOAD_STORE)
        {
            TolvoNetworkService.Distributor?.PreloadProductPage(_storeKey, _storeParameters);
            return;
        }

        DrawerUserActivity.PromptStore(token);
        DrawerUserActivity.OpenTNPromptDrawer();
        if (loading == eStoreLoading.OPEN_PRELOADED_STORE)
        {
            TolvoNetworkService.Distributor?.OpenPreloadedProductPage(_storeKey, _storeParameters);
        }
        else
        {
            TolvoNetworkService.Distributor?.OpenProductPage(_storeKey, _storeParameters);
        }
    }
}
