namespace Tolvo.Settings.Configurations;

/// <summary>The settings screen's tuning; for now only the reset that the game installs at start-up.</summary>
public class SettingsConfiguration
{
    /// <summary>What the Reset section runs; none hides the section.</summary>
    public static ResetHandler? ResetHandler { get; set; }
}
