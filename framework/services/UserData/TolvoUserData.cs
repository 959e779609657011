using System.Globalization;
using Tolvo.Core;

namespace Tolvo.UserData;

/// <summary>The user's private identifier: a random GUID made on the first launch and kept with the user data.</summary>
/// <remarks>It is the only credential of the user's account, so logs show it masked.</remarks>
public sealed class TolvoUserData : LoadUserData<TolvoUserData>
{
    /// <summary>The user-data key of the private identifier.</summary>
    public const string PrivateSaveKey = "TOLVO_UNIQUE_USER_ID";

    private const string Tag = nameof(TolvoUserData);

    /// <summary>The private identifier, or empty before it is loaded.</summary>
    public string PrivateId { get; private set; } = "";

    /// <summary>Whether this run made the identifier.</summary>
    public bool NewPrivateId { get; private set; }

    /// <summary>Loads or makes the identifier, once.</summary>
    public void Load() => LoadData();

    /// <summary>Removes the saved identifier; the one in memory stays for the run.</summary>
    public void RemovePrivateId() => UserDataManager.Remove(PrivateSaveKey);

    /// <summary>Reads the identifier, or makes and saves one; nothing while one is held.</summary>
    protected override void LoadData()
    {
        if (PrivateId.Length > 0)
        {
            return;
        }

        LegacyDataConverter.ConvertOldUserIdToNewFormat();
        PrivateId = LoadString(PrivateSaveKey);
        if (PrivateId.Length > 0)
        {
            Detolvo.Log(Tag, "Loaded Private ID: " + SecretText.Mask(PrivateId));
            return;
        }

        NewPrivateId = true;
        PrivateId = Guid.NewGuid().ToString("D", CultureInfo.InvariantCulture);
        UserDataManager.SaveString(PrivateSaveKey, PrivateId);
        Detolvo.Log(Tag, "Created new Private ID: " + SecretText.Mask(PrivateId));
    }
}
