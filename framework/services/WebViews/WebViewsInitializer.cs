using Tolvo.Initialization;

namespace Tolvo.WebViews;

/// <summary>Starts the web-view module, which needs nothing: the manager is made when a page is first shown.</summary>
public sealed class WebViewsInitializer : ModuleInitializer
{
    /// <summary>Reports success at once.</summary>
    protected override void InitializeModule() => OnSuccess();

    /// <summary>Always done.</summary>
    protected override bool IsModuleInitialized() => true;
}
