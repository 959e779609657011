using Tolvo.Advertising;
using Tolvo.Advertising.Debugging;
using Tolvo.Core;
using Tolvo.Saving;
using Tolvo.Telemetry;
using Tolvo.UI;
using Tolvo.UserData;

namespace Tolvo.TolvoNetwork;

/// <summary>The network's developer menu: opened by three fingers or the C key in a development build, it shows the
/// private id, wipes the identity and play-time data, and reveals the placement console's button.</summary>
public sealed class TNWDebug : Component
{
    /// <summary>The resource path of the menu's template.</summary>
    public const string TemplatePath = "Debug/TNWDebug";
    /// <summary>The id shown once the identity has been wiped.</summary>
    public const string WipedId = "0000-0000-0000-0000";

    [Saved] private SceneObject? m_DebugMenu;
    [Saved] private TUIButton? m_CloseMenuButton;
    [Saved] private TUIButton? m_RemoveUUIDKeyChain;
    [Saved] private TUIButton? m_ToggleAdvertisementHelperConsole;
    [Saved] private TUIText? m_UUIDKeyChain;

    /// <summary>Forgets who the user is and how long they played, so that the next launch counts as a first one.</summary>
    public static void ResetUserData()
    {
        SaveManager.Instance.DebugClearCloudStorage();
        TolvoUserData.Instance.RemovePrivateId();
        UserDataManager.Remove("TolvoNetworkTelemetry");
        UserDataManager.Remove(TolvoNetworkUser.SaveKey);
        UserDataManager.Remove(PlayTimeTrackerEvents.SaveKey);
    }

    /// <summary>Hides the menu and wires its buttons; in development builds it also shows the private id.</summary>
    protected override void OnCreate()
    {
        m_DebugMenu.OrNull()?.SetActive(false);
        m_ToggleAdvertisementHelperConsole.OrNull()?.OnClick += () => AdvertisementConsole.SetToggleButtonVisibility(true);
        if (!BuildInfo.IsDevelopmentBuild)
        {
            return;
        }

        m_CloseMenuButton.OrNull()?.OnClick += () => m_DebugMenu.OrNull()?.SetActive(false);
        m_RemoveUUIDKeyChain.OrNull()?.OnClick += OnRemovePressed;
        m_UUIDKeyChain.OrNull()?.Value = TolvoUserData.Instance.PrivateId;
    }

    /// <summary>Opens the menu on three fingers or the C key, in development builds only.</summary>
    protected override void OnFrame()
    {
        if (!BuildInfo.IsDevelopmentBuild || m_DebugMenu.OrNull() is not { } menu || menu.IsActiveSelf
            || (Input.Touches.Length <= 2 && !Input.WasPressed(Key.C)))
        {
            return;
        }

        TolvoTelemetry.LogEvent("TNWDebug", null, false);
        menu.SetActive(true);
    }

    private void OnRemovePressed()
    {
        ResetUserData();
        m_UUIDKeyChain.OrNull()?.Value = WipedId;
    }
}
