using Tolvo.Flow.LoadingScreens;
using Tolvo.Initialization;

namespace Tolvo.Flow.Initialization;

/// <summary>Where the flow's documents are, its first view, and the templates of its loading screen and overlay.</summary>
public sealed class FlowSettings : ModuleSettings, IContentChecked
{
    [Saved] private string _flowResourcePath = "XML/Flow";
    [Saved] private string _flowOverridesResourcePath = "XML/FlowOverrides";
    [Saved] private PlatformSpecificString _initialViewKey = new("SPLASH");
    [Saved] private LoadingScreen? _loadingScreen;
    [Saved] private SceneObject? _overlay;
    [Saved] private bool _isCloudSyncOnSceneChangeEnabled = true;

    /// <summary>The resource path of the flow's own document, read after those at the default folder.</summary>
    public string FlowResourcePath => _flowResourcePath;

    /// <summary>The resource path of the document whose views and actions replace the flow's; none there is fine.</summary>
    public string FlowOverridesResourcePath => _flowOverridesResourcePath;

    /// <summary>The key of the first view, for the platform being run.</summary>
    public string? InitialViewKey => _initialViewKey.Value;

    /// <summary>The template of the loading screen, or null for none.</summary>
    public LoadingScreen? LoadingScreen => _loadingScreen;

    /// <summary>The semi-transparent plane shown behind pop-ups.</summary>
    public SceneObject? Overlay => _overlay;

    /// <summary>Whether cloud-saved values are pushed after every screen change.</summary>
    public bool IsCloudSyncOnSceneChangeEnabled => _isCloudSyncOnSceneChangeEnabled;

    /// <summary>
    /// The flow's own mistakes: views without their scenes, actions to no view, a first view that is not there.
    /// </summary>
    public IEnumerable<ContentException> FindProblems() =>
        FlowContentCheck.FindProblems(_flowResourcePath, _flowOverridesResourcePath, InitialViewKey ?? "");
}
