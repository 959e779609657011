namespace Tolvo.Cloud;

/// <summary>Keeps chosen values of the save store in step with the user's record at the accounts service.</summary>
public interface ICloudSaving
{
    /// <summary>Called once, when the user's stored values have been read back; at once if they already were.</summary>
    event Action? ReadComplete;

    /// <summary>Hands over a value that the save store has just saved, to be sent if the service keeps that key.</summary>
    void Save(string key, int value, bool isEncrypted);

    /// <summary>Hands over a value that the save store has just saved, to be sent if the service keeps that key.</summary>
    void Save(string key, float value, bool isEncrypted);

    /// <summary>Hands over a value that the save store has just saved, to be sent if the service keeps that key.</summary>
    void Save(string key, string value, bool isEncrypted);

    /// <summary>Confirms the user with the service and calls back with whether it worked.</summary>
    void ValidateUser(Action<bool>? onComplete);
}
