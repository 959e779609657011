using Tolvo.Core;

namespace Tolvo.UserData;

/// <summary>A holder of user data that loads itself when it is first used.</summary>
public abstract class LoadUserData<T> : Singleton<T> where T : LoadUserData<T>
{
    /// <summary>The user-data value under the key, or empty.</summary>
    public static string LoadString(string key) => UserDataManager.LoadString(key);

    /// <summary>Loads the holder's values as it is first made.</summary>
    protected override void Initialize() => LoadData();

    /// <summary>Reads the holder's values.</summary>
    protected abstract void LoadData();
}
