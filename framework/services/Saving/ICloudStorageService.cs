namespace Tolvo.Saving;

/// <summary>Bools, ints, floats and strings that the operating system shares between a user's devices.</summary>
public interface ICloudStorageService
{
    bool IsCloudAvailable { get; }

    void Init();

    bool Sync();

    bool ContainsKey(string key);

    void Save<T>(string key, T value);

    T Load<T>(string key, T defaultValue);

    void ClearCloudAccount();
}
