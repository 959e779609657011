using Tolvo.Initialization;

namespace Tolvo.ABTesting;

/// <summary>Starts the A/B test module, after which configuration requests may leave.</summary>
public sealed class ABTestingInitializer : ModuleInitializer
{
    /// <summary>Starts the A/B test module and reports success.</summary>
    protected override void InitializeModule()
    {
        ABTest.Initialize();
        OnSuccess();
    }

    /// <summary>Done once the A/B test module has started.</summary>
    protected override bool IsModuleInitialized() => ABTest.IsInitialized;
}
