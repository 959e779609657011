using Tolvo.CrossPromo;
using Tolvo.Initialization;

namespace Tolvo.TolvoNetwork.Drawer;

/// <summary>Brings the drawer up: makes it, gives it the tray, and has it read its document.</summary>
public sealed class CrossPromoInitializer : ModuleInitializer
{
    /// <summary>The tray: a template whose root carries the controller and the tray's look.</summary>
    [Saved] public SceneObject? ControllerTemplate { get; set; }

    /// <summary>Makes the drawer with its tray and reports success.</summary>
    protected override void InitializeModule()
    {
        CrossPromoDrawer.Instance.Load(ControllerTemplate);
        OnSuccess();
    }

    /// <summary>Whether the drawer exists.</summary>
    protected override bool IsModuleInitialized() => !CrossPromoDrawer.IsInstanceNull;
}
