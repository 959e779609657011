namespace Tolvo.Saving;

/// <summary>The device cloud storage of a platform that has none: it accepts everything and keeps nothing.</summary>
public sealed class DefaultCloudStorageService : ICloudStorageService
{
    /// <summary>Always true.</summary>
    public bool IsCloudAvailable => true;

    /// <summary>Does nothing.</summary>
    public void Init()
    {
    }

    /// <summary>Always true, as there is nothing to exchange.</summary>
    public bool Sync() => true;

    /// <summary>Always false.</summary>
    public bool ContainsKey(string key) => false;

    /// <summary>Keeps nothing.</summary>
    public void Save<T>(string key, T value)
    {
    }

    /// <summary>Always the default.</summary>
    public T Load<T>(string key, T defaultValue) => defaultValue;

    /// <summary>Does nothing.</summary>
    public void ClearCloudAccount()
    {
    }
}
