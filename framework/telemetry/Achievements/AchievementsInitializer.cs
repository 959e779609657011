using Tolvo.Initialization;

namespace Tolvo.Achievements;

/// <summary>Loads the achievements, with the encryption choice of the settings.</summary>
public sealed class AchievementsInitializer : ModuleInitializer<AchievementsSettings>
{
    /// <summary>Sets the encryption choice and loads the achievements, then reports success.</summary>
    protected override void InitializeModule()
    {
        AchievementManager.UseEncryptionSaving = Settings?.IsEncryptionEnabled == true;
        // A document that cannot be read throws, which fails the module.
        _ = AchievementManager.Instance;
        OnSuccess();
    }

    /// <summary>Done once the manager exists.</summary>
    protected override bool IsModuleInitialized() => !AchievementManager.IsInstanceNull;
}
