namespace Tolvo.Saving;

/// <summary>The device cloud storage of the running platform.</summary>
public sealed class CloudStorage(ICloudStorageService? service = null)
{
    private readonly ICloudStorageService _service = service ?? new DefaultCloudStorageService();

    /// <summary>Whether the platform's cloud storage can be used now.</summary>
    public bool IsCloudAvailable => _service.IsCloudAvailable;

    /// <summary>Prepares the platform's cloud storage.</summary>
    public void Init() => _service.Init();

    /// <summary>Exchanges values with the cloud now; true when it could.</summary>
    public bool Sync() => _service.Sync();

    /// <summary>Whether the cloud holds the key.</summary>
    public bool ContainsKey(string key) => _service.ContainsKey(key);

    /// <summary>Hands the value to the cloud.</summary>
    public void Save<T>(string key, T value) => _service.Save(key, value);

    /// <summary>The cloud's value for the key, or the default.</summary>
    public T Load<T>(string key, T defaultValue) => _service.Load(key, defaultValue);

    /// <summary>Forgets everything the app stored in the cloud, for development.</summary>
    public void ClearCloudAccount() => _service.ClearCloudAccount();
}
