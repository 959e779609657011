namespace Tolvo.Saving;

/// <summary>Bools, ints, floats and strings that the operating system shares between a user's devices.</summary>
public interface ICloudStorageService
{
    /// <summary>Whether the cloud can be used now.</summary>
    bool IsCloudAvailable { get; }

    /// <summary>Prepares the cloud storage.</summary>
    void Init();

    /// <summary>Exchanges values with the cloud now; true when it could.</summary>
    bool Sync();

    /// <summary>Whether the cloud holds the key.</summary>
    bool ContainsKey(string key);

    /// <summary>Hands the value to the cloud.</summary>
    void Save<T>(string key, T value);

    /// <summary>The cloud's value for the key, or the default.</summary>
    T Load<T>(string key, T defaultValue);

    /// <summary>Forgets everything the app stored in the cloud.</summary>
    void ClearCloudAccount();
}
