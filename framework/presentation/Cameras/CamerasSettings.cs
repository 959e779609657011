using Tolvo.Initialization;

namespace Tolvo.Cameras;

/// <summary>What the cameras module makes at start-up beside the cameras: overlays, kept for the whole run.</summary>
public sealed class CamerasSettings : ModuleSettings
{
    [Saved] private bool _isOverlayEnabled = true;
    [Saved] private List<SceneObject?> _overlayPrefabs = [];

    public bool IsOverlayEnabled
    {
        get => _isOverlayEnabled;
        set => _isOverlayEnabled = value;
    }

    public List<SceneObject?> OverlayPrefabs => _overlayPrefabs;
}
