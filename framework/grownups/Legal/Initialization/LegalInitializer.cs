using Tolvo.Initialization;

namespace Tolvo.Legal.Initialization;

/// <summary>Loads the legal notice's settings at start-up.</summary>
public sealed class LegalInitializer : ModuleInitializer
{
    protected override void InitializeModule()
    {
        LegalRequirementsManager.Initialize();
        OnSuccess();
    }

    protected override bool IsModuleInitialized() => true;
}
