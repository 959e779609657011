using Tolvo.Initialization;

namespace Tolvo.UI.Initialization;

/// <summary>The toolkit module's settings: the template of the app's default event system.</summary>
public sealed class TUIModuleSettings : ModuleSettings
{
    [Saved] private SceneObject? _defaultEventSystemTemplate;

    public SceneObject? DefaultEventSystemTemplate => _defaultEventSystemTemplate;
}
