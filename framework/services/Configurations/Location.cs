namespace Tolvo.Configurations;

/// <summary>Where a configuration's values came from.</summary>
public enum Location
{
    /// <summary>Not reported yet.</summary>
    None = 0,
    /// <summary>The app's own or a cached copy.</summary>
    Local = 1,
    /// <summary>The service's answer.</summary>
    DataServer = 2,
    /// <summary>A test group's values.</summary>
    AbTest = 8,
}
