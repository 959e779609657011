using Tolvo.Initialization;
using Tolvo.Platforms;

namespace Tolvo.Flow.Initialization;

/// <summary>Gives the flow its back key and templates, and reads its documents.</summary>
public sealed class FlowInitializer : ModuleInitializer<FlowSettings>
{
    /// <summary>The device's back key, as the flow is given it.</summary>
    public static IButton CreateBackButton() => BackButton.Create();

    /// <summary>Gives the flow its back key, templates and cloud-sync switch, reads its documents, and succeeds.</summary>
    protected override void InitializeModule()
    {
        var settings = Settings ?? Create<FlowSettings>();
        var manager = FlowManager.Instance;
        manager.BackButton = CreateBackButton();
        manager.LoadingScreenTemplate = settings.LoadingScreen;
        manager.OverlayTemplate = settings.Overlay;
        manager.IsCloudSyncOnSceneChangeEnabled = settings.IsCloudSyncOnSceneChangeEnabled;
        manager.Initialize(settings.FlowResourcePath, settings.FlowOverridesResourcePath, settings.InitialViewKey);
        OnSuccess();
    }

    /// <summary>Done once the flow exists.</summary>
    protected override bool IsModuleInitialized() => !FlowManager.IsInstanceNull;
}
