using System.Globalization;
using Tolvo.Core;
using Tolvo.Saving;

namespace Tolvo.UserData;

/// <summary>The user's private identifier: a random GUID made on the first launch and kept in the save store.</summary>
public sealed class TolvoUserData : Singleton<TolvoUserData>
{
    public const string PrivateSaveKey = "TOLVO_UNIQUE_USER_ID";

    private const string Tag = nameof(TolvoUserData);

    public string PrivateId { get; private set; } = "";

    /// <summary>Whether this run made the identifier.</summary>
    public bool NewPrivateId { get; private set; }

    /// <summary>Reads the identifier, or makes and saves one; nothing while one is held.</summary>
    public void Load()
    {
        if (PrivateId.Length > 0)
        {
            return;
        }

        PrivateId = SaveManager.Instance.Load(PrivateSaveKey, "") ?? "";
        if (PrivateId.Length > 0)
        {
            Detolvo.Log(Tag, "Loaded Private ID: " + PrivateId);
            return;
        }

        NewPrivateId = true;
        PrivateId = Guid.NewGuid().ToString("D", CultureInfo.InvariantCulture);
        SaveManager.Instance.Save(PrivateSaveKey, PrivateId);
        Detolvo.Log(Tag, "Created new Private ID: " + PrivateId);
    }

    /// <summary>Removes the saved identifier; the one in memory stays for the run.</summary>
    public void RemovePrivateId() => SaveManager.Instance.Remove(PrivateSaveKey);

    protected override void Initialize() => Load();
}
