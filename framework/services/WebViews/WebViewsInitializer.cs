using Tolvo.Initialization;

namespace Tolvo.WebViews;

/// <summary>Starts the web-view module, which needs nothing: the manager is made when a page is first shown.</summary>
public sealed class WebViewsInitializer : ModuleInitializer
{
    protected override void InitializeModule() => OnSuccess();

    protected override bool IsModuleInitialized() => true;
}
