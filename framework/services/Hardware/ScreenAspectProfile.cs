namespace Tolvo.Hardware;

/// <summary>The rotations allowed within a range of aspect ratios, both ends included.</summary>
public sealed class ScreenAspectProfile : IScreenAspectProfile, ISaveHooks
{
    private const float WidestAspectRatio = 3f;

    [Saved] private string? _name;
    [Saved] private List<ScreenOrientation>? _autoRotateOrientations;
    [Saved] private float _minAspectRatio;
    [Saved] private float _maxAspectRatio = WidestAspectRatio;

    /// <summary>Allows the profile's rotations, turns the screen to the first and then lets it turn freely among them.</summary>
    public void Apply()
    {
        if (_autoRotateOrientations is not null)
        {
            ScreenRotation.AllowOnly([.. _autoRotateOrientations]);
        }

        // Asking for a side turns the screen there; only then is it set free again.
        if (_autoRotateOrientations is [var first, ..])
        {
            ScreenRotation.Requested = first;
        }

        ScreenRotation.Requested = ScreenOrientation.AutoRotation;
    }

    /// <summary>Whether the ratio lies within the profile's range.</summary>
    public bool IsApplicable(float aspect) => _minAspectRatio <= aspect && aspect <= _maxAspectRatio;

    /// <summary>Fills a nameless profile with every side and the whole range before it is stored, and drops free rotation from
    /// its list.</summary>
    public void BeforeStore()
    {
        if (string.IsNullOrEmpty(_name))
        {
            _autoRotateOrientations = [.. ScreenRotation.Sides];
            (_name, _minAspectRatio, _maxAspectRatio) = (nameof(ScreenAspectProfile), 0f, WidestAspectRatio);
        }

        _autoRotateOrientations?.Remove(ScreenOrientation.AutoRotation);
    }

    /// <summary>Does nothing.</summary>
    public void AfterRestore()
    {
    }
}
