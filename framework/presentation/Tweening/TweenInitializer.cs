using Tolvo.Initialization;

namespace Tolvo.Tweening;

/// <summary>Starts the tweening module, which needs nothing: tweens set themselves up when first used.</summary>
public sealed class TweenInitializer : ModuleInitializer
{
    /// <summary>Reports success at once.</summary>
    protected override void InitializeModule() => OnSuccess();

    /// <summary>Always true: there is nothing to set up.</summary>
    protected override bool IsModuleInitialized() => true;
}
