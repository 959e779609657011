using Tolvo.AgeGates;
using BuildInfo = Tolvo.Core.BuildInfo;
using Tolvo.Authentication;
using Tolvo.Configurations;
using Tolvo.Core;
using Tolvo.Debugging.Dashboard.Configurations;

namespace Tolvo.Debugging.Dashboard;

/// <summary>
/// Waits for three quick taps in the top-right corner and opens the dashboard: at once in a development build, and in a
/// production build only on an authenticated device that the configuration allows, behind the access code once a run.
/// </summary>
public sealed class DashboardActivator : Component
{
    /// <summary>The longest pause between two taps of one series, in seconds.</summary>
    public const float TapInterval = 0.4f;

    private const int TapsToOpen = 3;

    private static bool s_accessCodeUsedThisSession;
    private static DashboardActivator? s_activator;
    private static DashboardConfiguration? s_configuration;
    private static Dashboard? s_dashboard;
    private static bool s_isInitialized;

    private int _tapCount;
    private float _timeAtLastTap = float.NegativeInfinity;

    /// <summary>
    /// The tap zone's width and height, as shares of the screen's: a strip down the right edge, reaching below the
    /// developer-buttons switch in the corner so that the taps need not land on it.
    /// </summary>
    public Vector2 HitZone { get; set; } = new(0.06f, 0.2f);

    /// <summary>The dashboard once it has been opened in this run.</summary>
    public static Dashboard? Dashboard => s_dashboard;

    /// <summary>The dashboard's remote settings, read at <see cref="Initialize"/> and kept up to date; null before.</summary>
    public static DashboardConfiguration? Configuration => s_configuration;

    /// <summary>Arms the activator for the rest of the run; later calls do nothing.</summary>
    public static void Initialize()
    {
        if (s_isInitialized || s_activator is not null)
        {
            return;
        }

        s_configuration = DataAsset.Create<DashboardConfiguration>();
        s_configuration.Updated -= OnConfigurationUpdated;
        s_configuration.Updated += OnConfigurationUpdated;
        s_configuration.Load();
        Dashboard.UpdateConfiguration(s_configuration);

        var holder = new SceneObject(nameof(DashboardActivator));
        holder.KeepAcrossScenes();
        s_activator = holder.AddComponent<DashboardActivator>();
        s_isInitialized = true;
    }

    /// <summary>Whether a tap at a position from the bottom-left corner falls in the top-right zone.</summary>
    public bool IsValidInputPosition(float x, float y) =>
        x >= Screen.Width - HitZone.X * Screen.Width && y >= Screen.Height - HitZone.Y * Screen.Height;

    /// <summary>Counts one tap at game time <paramref name="time"/>; the third of a quick series asks to open.</summary>
    public void InputOccurred(float time)
    {
        if (time > _timeAtLastTap + TapInterval)
        {
            _tapCount = 1;
        }
        else if (++_tapCount == TapsToOpen)
        {
            _tapCount = 0;
            if (!RequestActivation())
            {
                return;
            }
        }

        _timeAtLastTap = time;
    }

    /// <summary>Opens the dashboard, making it the first time, and notes that this run has passed the gate.</summary>
    public static void ActivateDashboard()
    {
        s_accessCodeUsedThisSession = true;
        if (s_dashboard is null)
        {
            var holder = new SceneObject(nameof(Dashboard));
            holder.KeepAcrossScenes();
            s_dashboard = holder.AddComponent<Dashboard>();
        }

        s_dashboard.Activate();
    }

    /// <summary>Counts each touch, or with no touches each mouse release, that ends in the tap zone.</summary>
    protected override void OnFrame()
    {
        var touches = Input.Touches;
        if (touches.IsEmpty)
        {
            if (Input.WasMouseReleased && IsValidInputPosition(Input.MousePosition.X, Input.MousePosition.Y))
            {
                InputOccurred(Time.Elapsed);
            }

            return;
        }

        foreach (var touch in touches)
        {
            if (touch.Phase == TouchPhase.Ended && IsValidInputPosition(touch.Position.X, touch.Position.Y))
            {
                InputOccurred(Time.Elapsed);
            }
        }
    }

    /// <summary>Frees the place of the activator, so that <see cref="Initialize"/> may make another.</summary>
    protected override void OnDestroy()
    {
        if (s_activator == this)
        {
            s_activator = null;
        }
    }

    private static void OnConfigurationUpdated(DynamicConfiguration configuration)
    {
        ArgumentNullException.ThrowIfNull(configuration);
        s_configuration = configuration as DashboardConfiguration;
        Dashboard.UpdateConfiguration(s_configuration);
    }

    private static bool IsAuthenticatedDevice() => CoreServices.Get<IAuthenticationService>() is { IsAuthenticated: true };

    /// <summary>Whether the request went on; a production device that may not open the dashboard refuses it.</summary>
    private static bool RequestActivation()
    {
        if (BuildInfo.IsDevelopmentBuild)
        {
            ActivateDashboard();
            return true;
        }

        if (s_configuration is not { Enabled: true } || !IsAuthenticatedDevice())
        {
            return false;
        }

        if (s_accessCodeUsedThisSession || (s_dashboard is not null && Dashboard.IsLocked))
        {
            ActivateDashboard();
        }
        else
        {
            // Left unsolved, the gate opens nothing; without its asset there is no gate and no way in.
            AccessCodeAgeGate.Instance?.Show(ActivateDashboard);
        }

        return true;
    }
}
