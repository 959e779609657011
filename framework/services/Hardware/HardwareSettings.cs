using Tolvo.Initialization;

namespace Tolvo.Hardware;

/// <summary>The shapes of screen that the app fills without bars, and the rotations that it allows for each.</summary>
public sealed class HardwareSettings : ModuleSettings
{
    [Saved] private float _minAspectRatio;
    [Saved] private float _maxAspectRatio = float.MaxValue;
    [Saved] private List<ScreenAspectProfile?> _screenAspectProfiles = [];
    [Saved] private ScreenAspectProfile? _splitScreenAspectProfile = new();

    public float MinAspectRatio => _minAspectRatio;
    public float MaxAspectRatio => _maxAspectRatio;
    public IReadOnlyList<IScreenAspectProfile?> ScreenAspectProfiles => _screenAspectProfiles;

    public IScreenAspectProfile? SplitScreenAspectProfile
    {
        get => _splitScreenAspectProfile;
        set => _splitScreenAspectProfile = value as ScreenAspectProfile;
    }
}
