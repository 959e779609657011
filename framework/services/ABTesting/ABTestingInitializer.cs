using Tolvo.Initialization;

namespace Tolvo.ABTesting;

/// <summary>Starts the A/B test module, after which configuration requests may leave.</summary>
public sealed class ABTestingInitializer : ModuleInitializer
{
    protected override void InitializeModule()
    {
        ABTest.Initialize();
        OnSuccess();
    }

    protected override bool IsModuleInitialized() => ABTest.IsInitialized;
}
