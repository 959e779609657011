using Tolvo.Core;
using Tolvo.Saving;
using Tolvo.TolvoNetwork;

namespace Tolvo.CrossPromo;

/// <summary>
/// The drawer of our other apps: it owns the tray and its document, counts launches, and is switched on at a named
/// place of the game and off again.
/// </summary>
public sealed class CrossPromoDrawer : SingletonComponent<CrossPromoDrawer>
{
    /// <summary>The save key of the launches counted for the drawer.</summary>
    public const string LaunchCountKey = "CrossPromoLaunchCount";
    /// <summary>The save key of the game loops counted for the drawer.</summary>
    public const string GameLoopsCountKey = "CrossPromoGameLoopsCount";

    private CrossPromoController? _controller;

    /// <summary>Raised once, when the document is first read.</summary>
    public static event Action<CrossPromoConfiguration>? ConfigurationUpdated;

    /// <summary>Whether the drawer's document has been read.</summary>
    public static bool IsReady { get; private set; }

    /// <summary>The drawer's document, or null before <see cref="Load"/>.</summary>
    public CrossPromoConfiguration? Configuration { get; private set; }

    /// <summary>The tray's controller, or null when there is no tray.</summary>
    public CrossPromoController? Controller => _controller.OrNull();

    /// <summary>The tray, or null when there is none.</summary>
    public CrossPromoUI? UI => Controller?.UI;

    /// <summary>Whether a passed gate lets later taps go straight to the store until the drawer is switched off.</summary>
    public bool SuppressExitGate { get; set; }

    /// <summary>The name of the place the drawer is switched on at; empty when off.</summary>
    public string CurrentLocationName => Controller?.CurrentLocationName ?? "";

    /// <summary>The place the drawer is switched on at, or null.</summary>
    public CrossPromoLocation? CurrentLocation => Controller?.CurrentLocation;

    /// <summary>Whether the drawer is switched on at a place.</summary>
    public bool IsActive => Controller?.IsActive == true;

    /// <summary>How the tray stands; hidden with its button when there is no tray.</summary>
    public CrossPromoController.eState CurrentState => Controller?.CurrentState ?? CrossPromoController.eState.HIDE_WITHOUT_TRAY_BUTTON;

    /// <summary>Whether the tray is shown rather than put out of sight.</summary>
    public bool IsVisible => UI?.IsVisible == true;

    /// <summary>The controller's report of each hiding of the tray, with the apps tapped since it opened.</summary>
    public event Action<List<string>>? CrossPromoControllerClosed
    {
        add => Controller?.CrossPromoClosed += value;
        remove => Controller?.CrossPromoClosed -= value;
    }

    /// <summary>The tray's report of its body sliding in.</summary>
    public event Action? TrayOpened
    {
        add => UI?.TrayOpened += value;
        remove => UI?.TrayOpened -= value;
    }

    /// <summary>The tray's report of its body going away.</summary>
    public event Action? TrayClosed
    {
        add => UI?.TrayClosed += value;
        remove => UI?.TrayClosed -= value;
    }

    /// <summary>Counts a completed game loop, for locations that pace the tray by loops rather than launches.</summary>
    public static void GameLoopCompleted() => IncrementAndSaveCounter(GameLoopsCountKey);

    /// <summary>Counts a saved number up; one that would reach the largest int starts again at 0.</summary>
    public static void IncrementAndSaveCounter(string saveKey)
    {
        var next = SaveManager.Instance.Load(saveKey, 0) + 1;
        SaveManager.Instance.Save(saveKey, next == int.MaxValue ? 0 : next, allowICloud: true);
    }

    /// <summary>Takes the tray from its template and has the document read; counts this launch.</summary>
    public void Load(SceneObject? controllerTemplate)
    {
        if (controllerTemplate is not null)
        {
            var tray = Instantiate(controllerTemplate);
            tray.Transform.SetParent(Transform, keepWorldPose: true);
            _controller = tray.GetComponent<CrossPromoController>();
            _controller?.Initialize(tray.GetComponent<CrossPromoUI>());
        }

        if (CoreServices.Get<ICrossPromotionService>()?.MediaProvider is { } media)
        {
            media.RequiresCachedAssetCleanup();
        }

        if (Configuration is null)
        {
            Configuration = DataAsset.Create<CrossPromoConfiguration>();
            Configuration.Updated += OnConfigurationUpdated;
            Configuration.Load();
        }

        IncrementAndSaveCounter(LaunchCountKey);
    }

    /// <summary>Switches the drawer on at a place of the game, in the first state that place's counts call for.</summary>
    public void Enable(string locationName)
    {
        if (Configuration is not { Enabled: true } configuration || ShouldSkipLocation(locationName) || UI is null)
        {
            Disable();
            return;
        }

        Controller!.Enable(locationName, configuration);
    }

    /// <summary>Switches the drawer off; with the document's default this also ends it for the run.</summary>
    public void Disable()
    {
        SuppressExitGate = false;
        Controller?.Disable();
        if (Configuration?.DestroyCrossPromoOnDisable != false)
        {
            Controller?.SceneObject.Destroy();
            SceneObject.Destroy();
        }
    }

    /// <summary>Shows the tray or puts it out of sight, with or without its slide.</summary>
    public void SetVisible(bool visible, bool instant) => UI?.SetVisible(visible, instant);

    /// <summary>Whether the launch count has not yet reached the place's threshold.</summary>
    public bool ShouldSkipLocation(string locationName) =>
        Configuration?.Locations.GetValueOrDefault(locationName) is { } location
        && SaveManager.Instance.Load(LaunchCountKey, 1) < location.SkipUntilSessionCount;

    /// <summary>Lets taps go straight to the store for the rest of this place, when the document asks for it after a passed gate.</summary>
    public void ShouldSuppressExitGate() => SuppressExitGate = Configuration?.SuppressExitGate == true;

    /// <summary>Stops listening to the document before letting the drawer go.</summary>
    public override void Clear()
    {
        if (Configuration is not null)
        {
            Configuration.Updated -= OnConfigurationUpdated;
        }

        base.Clear();
    }

    private void OnConfigurationUpdated(Configurations.DynamicConfiguration configuration)
    {
        configuration.Updated -= OnConfigurationUpdated;
        IsReady = true;
        ConfigurationUpdated?.Invoke((CrossPromoConfiguration)configuration);
    }
}
