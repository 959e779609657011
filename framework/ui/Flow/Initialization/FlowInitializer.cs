using Tolvo.Initialization;
using Tolvo.Platforms;

namespace Tolvo.Flow.Initialization;

/// <summary>Gives the flow its back key and templates, and reads its documents.</summary>
public sealed class FlowInitializer : ModuleInitializer<FlowSettings>
{
    public static IButton CreateBackButton() => BackButton.Create();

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

    protected override bool IsModuleInitialized() => !FlowManager.IsInstanceNull;
}
