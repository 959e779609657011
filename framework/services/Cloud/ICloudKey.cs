namespace Tolvo.Cloud;

/// <summary>A key that is also mirrored to the device's own cloud storage.</summary>
public sealed class ICloudKey
{
    [Saved] private string _keyName = "";
    [Saved] private bool _isEncrypted;

    /// <summary>The save key mirrored.</summary>
    public string KeyName => _keyName;

    /// <summary>Whether the save store keeps it encrypted.</summary>
    public bool IsEncrypted => _isEncrypted;
}
