using Tolvo.Initialization;

namespace Tolvo.Cameras;

/// <summary>What the cameras module makes at start-up beside the cameras: overlays, kept for the whole run.</summary>
public sealed class CamerasSettings : ModuleSettings
{
    [Saved] private bool _isOverlayEnabled = true;
    [Saved] private List<SceneObject?> _overlayPrefabs = [];

    /// <summary>Whether the overlays are made at start-up.</summary>
    public bool IsOverlayEnabled
    {
        get => _isOverlayEnabled;
        set => _isOverlayEnabled = value;
    }

    /// <summary>The overlays made at start-up, in order; empty entries are passed over.</summary>
    public List<SceneObject?> OverlayPrefabs => _overlayPrefabs;
}
