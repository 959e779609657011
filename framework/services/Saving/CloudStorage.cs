namespace Tolvo.Saving;

/// <summary>The device cloud storage of the running platform.</summary>
public sealed class CloudStorage(ICloudStorageService? service = null)
{
    private readonly ICloudStorageService _service = service ?? new DefaultCloudStorageService();

    public bool IsCloudAvailable => _service.IsCloudAvailable;

    public void Init() => _service.Init();

    public bool Sync() => _service.Sync();

    public bool ContainsKey(string key) => _service.ContainsKey(key);

    public void Save<T>(string key, T value) => _service.Save(key, value);

    public T Load<T>(string key, T defaultValue) => _service.Load(key, defaultValue);

    public void ClearCloudAccount() => _service.ClearCloudAccount();
}
