using Tolvo.Initialization;
using Tolvo.TouchInput;

namespace Tolvo.Cameras;

/// <summary>Makes the camera manager, with its cameras, and the overlays of the settings.</summary>
public sealed class CamerasInitializer : ModuleInitializer<CamerasSettings>
{
    /// <summary>Makes the camera manager and the touch dispatcher, then the overlays when the settings enable them.</summary>
    protected override void InitializeModule()
    {
        CameraManager.Init();

        // Touch components register only with a dispatcher that exists, so it must come before the first screen.
        TouchManager.PrewarmInstance();
        if (Settings?.IsOverlayEnabled == true)
        {
            InitializerUtility.KeepAcrossSceneLoads(InitializerUtility.Instantiate(Settings.OverlayPrefabs));
        }

        OnSuccess();
    }

    /// <summary>Whether the camera manager exists.</summary>
    protected override bool IsModuleInitialized() => !CameraManager.IsInstanceNull;
}
