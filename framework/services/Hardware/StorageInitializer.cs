using Tolvo.Core;
using Tolvo.Initialization;
using Tolvo.Platforms;

namespace Tolvo.Hardware;

/// <summary>Stops start-up, and says why, when there is too little room to save progress.</summary>
public sealed class StorageInitializer : ModuleInitializer
{
    /// <summary>Fails start-up, with a dialog saying so, when the main storage has too little room; fails without a hardware
    /// service.</summary>
    protected override void InitializeModule()
    {
        if (!CoreServices.TryGet<IHardwareService>(out var hardware))
        {
            OnFailure();
        }
        else if (hardware.GetDevice<IStorage>() is { HasDiskSpace: false })
        {
            ShowInsufficientFreeSpaceDialog();
            Fail("Insufficient disk space.");
        }
        else
        {
            OnSuccess();
        }
    }

    /// <summary>Done once a hardware service is registered.</summary>
    protected override bool IsModuleInitialized() => CoreServices.TryGet<IHardwareService>(out _);

    private static void ShowInsufficientFreeSpaceDialog()
    {
        if (CoreServices.Get<IPlatformService>()?.CreateNativeDialog() is not { } dialog)
        {
            return;
        }

        dialog.IsLocalized = true;
        dialog.Title = "ERROR_STORAGE_01";
        dialog.Message = "ERROR_STORAGE_02";
        dialog.IsCancellable = false;
        if (Application.IsEditor)
        {
            dialog.AddButton(new NativeDialogButton(0, "Exit playmode.", null));
        }

        dialog.Show();
    }
}
