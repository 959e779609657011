using Tolvo.Core;
using Tolvo.Platforms;
using Tolvo.UI.Views.Dialogs;

namespace Tolvo.WebViews;

/// <summary>Hears from the native side that the device's browser is restricted, and tells the grown-up so.</summary>
public sealed class NativeWebViewRestrictionsListener : Component
{
    private const int ReworkedSettingsMajorVersion = 12;

    /// <summary>Makes the one listener, outside the editor.</summary>
    public static void Initialize()
    {
        if (Application.IsEditor || SceneObject.Find(nameof(NativeWebViewRestrictionsListener)) is not null)
        {
            return;
        }

        var owner = new SceneObject(nameof(NativeWebViewRestrictionsListener));
        owner.AddComponent<NativeWebViewRestrictionsListener>();
        owner.KeepAcrossScenes();
        RegisterHandler(owner.Name);
    }

    /// <summary>The native side names no handler on Android: it never reports a restriction there.</summary>
    public static void RegisterHandler(string name) => _RegisterSafariRestrictedHandlerObject(name);

    /// <summary>Called by the native side when the browser is restricted: tells the grown-up, in the words of the system's
    /// version, how to lift it.</summary>
    public void SafariRestrictedMessage(string value)
    {
        var major = CoreServices.TryGet<IPlatformService>(out var platform) ? platform.Version?.Major ?? 0 : 0;
        new DialogBuilder
        {
            IsLocalized = true,
            MessageText = major >= ReworkedSettingsMajorVersion ? "SETTINGS_SAFARI_RESTRICTED_FW_12" : "SETTINGS_SAFARI_RESTRICTED",
            ConfirmButtonText = "CONFIRM_BUTTON_MSG",
        }.ShowDialog();
    }

#pragma warning disable IDE1006 // The native entry point's name.
    private static void _RegisterSafariRestrictedHandlerObject(string objectName)
    {
    }
#pragma warning restore IDE1006
}
