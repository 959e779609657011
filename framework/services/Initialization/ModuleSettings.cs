namespace Tolvo.Initialization;

/// <summary>What is fixed about a module when the app is built.</summary>
public class ModuleSettings : DataAsset
{
    [Saved] private bool _isEnabled = true;

    /// <summary>Whether the module may start.</summary>
    public bool IsEnabled
    {
        get => _isEnabled;
        set => _isEnabled = value;
    }
}
