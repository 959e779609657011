namespace Tolvo.Saving;

/// <summary>The device cloud storage of a platform that has none: it accepts everything and keeps nothing.</summary>
public sealed class DefaultCloudStorageService : ICloudStorageService
{
    public bool IsCloudAvailable => true;

    public void Init()
    {
    }

    public bool Sync() => true;

    public bool ContainsKey(string key) => false;

    public void Save<T>(string key, T value)
    {
    }

    public T Load<T>(string key, T defaultValue) => defaultValue;

    public void ClearCloudAccount()
    {
    }
}
