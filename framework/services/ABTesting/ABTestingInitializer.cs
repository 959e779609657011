using Tolvo.Configurations;
using Tolvo.Initialization;

namespace Tolvo.ABTesting;

/// <summary>Lets configuration requests leave. Test groups: Idle for now.</summary>
public sealed class ABTestingInitializer : ModuleInitializer
{
    protected override void InitializeModule()
    {
        DataServerClient.ABTestingInitialized = true;
        OnSuccess();
    }

    protected override bool IsModuleInitialized() => true;
}
