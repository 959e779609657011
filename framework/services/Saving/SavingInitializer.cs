using Tolvo.Initialization;

namespace Tolvo.Saving;

/// <summary>Opens the save store.</summary>
public sealed class SavingInitializer : ModuleInitializer
{
    /// <summary>Loads the save store.</summary>
    protected override void InitializeModule()
    {
        SaveManager.Instance.Load();
        OnSuccess();
    }

    /// <summary>Done once the save store exists.</summary>
    protected override bool IsModuleInitialized() => !SaveManager.IsInstanceNull;
}
