namespace Tolvo.Settings.Configurations;

/// <summary>A part of the settings screen that follows the settings configuration.</summary>
public interface ISettingsConfigurable
{
    /// <summary>The configuration the part follows from now.</summary>
    SettingsConfiguration? Configuration { set; }
}
