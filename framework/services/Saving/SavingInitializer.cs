using Tolvo.Initialization;

namespace Tolvo.Saving;

/// <summary>Opens the save store.</summary>
public sealed class SavingInitializer : ModuleInitializer
{
    protected override void InitializeModule()
    {
        SaveManager.Instance.Load();
        OnSuccess();
    }

    protected override bool IsModuleInitialized() => !SaveManager.IsInstanceNull;
}
