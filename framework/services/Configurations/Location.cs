namespace Tolvo.Configurations;

/// <summary>Where a configuration's values came from.</summary>
public enum Location
{
    None = 0,
    Local = 1,
    DataServer = 2,
    AbTest = 8,
}
