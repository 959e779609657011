using Tolvo.Initialization;

namespace Tolvo.UI.Initialization;

/// <summary>Creates the app's default event system and makes it the default input system.</summary>
public sealed class TUIModuleInitializer : ModuleInitializer<TUIModuleSettings>
{
    private IInputSystemController? _defaultEventSystemController;

    /// <summary>Makes the default event system from its template, registers it as the default input system, succeeds.</summary>
    protected override void InitializeModule()
    {
        if (Settings?.DefaultEventSystemTemplate.OrNull() is { } template)
        {
            var instance = EngineObject.Instantiate(template);
            instance.KeepAcrossScenes();
            _defaultEventSystemController = instance.GetComponentInChildren<IInputSystemController>(includeInactive: true);
            if (_defaultEventSystemController is not null)
            {
                InputSystemHandler.RegisterDefaultSystem(_defaultEventSystemController);
            }
        }

        OnSuccess();
    }

    /// <summary>Always done, as the module has nothing to wait for.</summary>
    protected override bool IsModuleInitialized() => true;
}
