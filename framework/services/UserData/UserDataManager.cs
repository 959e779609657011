namespace Tolvo.UserData;

/// <summary>Reads and writes the user's identifiers through the platform's provider.</summary>
public static class UserDataManager
{
    private static readonly IUserDataProvider s_userDataProvider = new AndroidUserDataProvider();

    /// <summary>Keeps the value under the key; null keeps empty.</summary>
    public static void SaveString(string key, string? value) => s_userDataProvider.SaveString(key, value);

    /// <summary>The value under the key, or empty.</summary>
    public static string LoadString(string key) => s_userDataProvider.LoadString(key);

    /// <summary>Forgets the value under the key.</summary>
    public static void Remove(string key) => s_userDataProvider.Remove(key);
}
