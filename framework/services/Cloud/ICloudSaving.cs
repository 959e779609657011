namespace Tolvo.Cloud;

/// <summary>Keeps chosen values of the save store in step with the user's record at the accounts service.</summary>
public interface ICloudSaving
{
    /// <summary>Called once, when the user's stored values have been read back; at once if they already were.</summary>
    event Action? ReadComplete;

    void Save(string key, int value, bool isEncrypted);

    void Save(string key, float value, bool isEncrypted);

    void Save(string key, string value, bool isEncrypted);

    void ValidateUser(Action<bool>? onComplete);
}
