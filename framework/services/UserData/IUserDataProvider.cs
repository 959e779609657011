namespace Tolvo.UserData;

/// <summary>Where the values that must outlive a reinstall are kept on this platform.</summary>
public interface IUserDataProvider
{
    void SaveString(string key, string? value);

    string LoadString(string key);

    void Remove(string key);
}
