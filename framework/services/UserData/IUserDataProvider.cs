namespace Tolvo.UserData;

/// <summary>Where the values that must outlive a reinstall are kept on this platform.</summary>
public interface IUserDataProvider
{
    /// <summary>Keeps the value under the key; null keeps empty.</summary>
    void SaveString(string key, string? value);

    /// <summary>The value under the key, or empty.</summary>
    string LoadString(string key);

    /// <summary>Forgets the value under the key.</summary>
    void Remove(string key);
}
