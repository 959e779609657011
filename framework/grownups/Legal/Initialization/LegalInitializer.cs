using Tolvo.Initialization;

namespace Tolvo.Legal.Initialization;

/// <summary>Loads the legal notice's settings at start-up.</summary>
public sealed class LegalInitializer : ModuleInitializer
{
    /// <summary>Loads the notice's settings and reports success.</summary>
    protected override void InitializeModule()
    {
        LegalRequirementsManager.Initialize();
        OnSuccess();
    }

    /// <summary>Always true, as the module puts no service in place that could be missing.</summary>
    protected override bool IsModuleInitialized() => true;
}
