namespace Tolvo.Cloud;

/// <summary>A key that is also mirrored to the device's own cloud storage.</summary>
public sealed class ICloudKey
{
    [Saved] private string _keyName = "";
    [Saved] private bool _isEncrypted;

    public string KeyName => _keyName;

    public bool IsEncrypted => _isEncrypted;
}
