using Tolvo.Initialization;

namespace Tolvo.Hardware;

/// <summary>The shapes of screen that the app fills without bars, and the rotations that it allows for each.</summary>
public sealed class HardwareSettings : ModuleSettings
{
    [Saved] private float _minAspectRatio;
    [Saved] private float _maxAspectRatio = float.MaxValue;
    [Saved] private List<ScreenAspectProfile?> _screenAspectProfiles = [];
    [Saved] private ScreenAspectProfile? _splitScreenAspectProfile = new();

    /// <summary>The narrowest ratio content may take.</summary>
    public float MinAspectRatio => _minAspectRatio;
    /// <summary>The widest ratio content may take.</summary>
    public float MaxAspectRatio => _maxAspectRatio;
    /// <summary>The profiles tried when the system's screen changes size.</summary>
    public IReadOnlyList<IScreenAspectProfile?> ScreenAspectProfiles => _screenAspectProfiles;

    /// <summary>The profile for when the app shares the screen with another.</summary>
    public IScreenAspectProfile? SplitScreenAspectProfile
    {
        get => _splitScreenAspectProfile;
        set => _splitScreenAspectProfile = value as ScreenAspectProfile;
    }
}
