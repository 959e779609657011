using Tolvo.Initialization;

namespace Tolvo.Tweening;

/// <summary>Starts the tweening module, which needs nothing: tweens set themselves up when first used.</summary>
public sealed class TweenInitializer : ModuleInitializer
{
    protected override void InitializeModule() => OnSuccess();

    protected override bool IsModuleInitialized() => true;
}
