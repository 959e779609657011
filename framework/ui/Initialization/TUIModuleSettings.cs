using Tolvo.Initialization;

namespace Tolvo.UI.Initialization;

/// <summary>The toolkit module's settings: the template of the app's default event system.</summary>
public sealed class TUIModuleSettings : ModuleSettings
{
    [Saved] private SceneObject? _defaultEventSystemTemplate;

    /// <summary>The template of the event system made at start-up, or null for none.</summary>
    public SceneObject? DefaultEventSystemTemplate => _defaultEventSystemTemplate;
}
