namespace Tolvo.UserData;

/// <summary>Reads and writes the user's identifiers through the platform's provider.</summary>
public static class UserDataManager
{
    private static readonly IUserDataProvider s_userDataProvider = new AndroidUserDataProvider();

    public static void SaveString(string key, string? value) => s_userDataProvider.SaveString(key, value);

    public static string LoadString(string key) => s_userDataProvider.LoadString(key);

    public static void Remove(string key) => s_userDataProvider.Remove(key);
}
