using Tolvo.Initialization;

namespace Tolvo.TolvoNetwork;

/// <summary>What is fixed about cross-promotion when the app is built: low-memory devices, and the table of our apps.</summary>
public sealed class TolvoNetworkCrossPromotionSettings : ModuleSettings
{
    [Saved] private bool _disabledOnLowEnd;
    [Saved] private DeviceMemory _unSupportedMemory = DeviceMemory._512_Or_Lower;
    [Saved] private bool _shouldRequestChangeLayer = true;
    [Saved] private List<AppPackage> _appPackages = [];
    [Saved] private string _internalToolPackage = "";

    /// <summary>Whether cross-promotion is off on devices with too little memory.</summary>
    public bool DisabledOnLowEnd
    {
        get => _disabledOnLowEnd;
        set => _disabledOnLowEnd = value;
    }

    /// <summary>The memory at or below which a device counts as too small.</summary>
    public DeviceMemory UnSupportedMemory
    {
        get => _unSupportedMemory;
        set => _unSupportedMemory = value;
    }

    /// <summary>Whether the hub's exit gate, in landscape, asks to move to the hub's layer.</summary>
    public bool ShouldRequestChangeLayer => _shouldRequestChangeLayer;

    /// <summary>Our apps' package ids, the app itself among them, and the staff tool.</summary>
    public List<AppPackage> AppPackages
    {
        get => _appPackages;
        set => _appPackages = value;
    }

    /// <summary>The package of the staff tool, which is listed when found but has no installation dates.</summary>
    public string InternalToolPackage
    {
        get => _internalToolPackage;
        set => _internalToolPackage = value;
    }
}
