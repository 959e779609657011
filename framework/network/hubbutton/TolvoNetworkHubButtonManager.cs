using Tolvo.Core;

namespace Tolvo.TolvoNetwork.Hub.Button;

/// <summary>Owns the more-apps button: where it may show, and the tap that leads to the hub and back.</summary>
/// <remarks>The hub is not built yet: the button never shows, so it is never tapped.</remarks>
public class TolvoNetworkHubButtonManager : SubjectObserver
{
    public const string MODULE_NAME = "TolvoNetworkHubButtonManager";

    private static TolvoNetworkHubButtonManager? s_instance;

    public static bool IsInstanceNull => !s_instance.Exists();

    public static TolvoNetworkHubButtonManager Instance
    {
        get
        {
            if (!s_instance.Exists())
            {
                var holder = new SceneObject(MODULE_NAME);
                holder.KeepAcrossScenes();
                s_instance = holder.AddComponent<TolvoNetworkHubButtonManager>();
            }

            return s_instance;
        }
    }

    /// <summary>The screen the button serves, for the hub's telemetry.</summary>
    public string ViewLocation { get; set; } = "";

    public event Action? TolvoNetworkHubButtonTapped;

    public event Action? TolvoNetworkHubButtonFinished;

    public void ShowHubButton(string location, Transform? parent)
    {
    }

    public void RemoveTolvoNetworkHubButton(bool clearCache)
    {
    }

    /// <summary>The hub has closed, or could not open: whoever switched its buttons off at the tap switches them on.</summary>
    public void OnTolvoNetworkHubButtonFinished() => TolvoNetworkHubButtonFinished?.Invoke();

    protected void OnTolvoNetworkHubButtonTapped() => TolvoNetworkHubButtonTapped?.Invoke();
}
