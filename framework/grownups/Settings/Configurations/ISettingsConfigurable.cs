namespace Tolvo.Settings.Configurations;

/// <summary>A part of the settings screen that follows the settings configuration.</summary>
public interface ISettingsConfigurable
{
    SettingsConfiguration? Configuration { set; }
}
