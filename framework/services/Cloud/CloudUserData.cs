using Tolvo.Core;
using Tolvo.UserData;

namespace Tolvo.Cloud;

/// <summary>The user's public identifier at the accounts service.</summary>
public sealed class CloudUserData : LoadUserData<CloudUserData>
{
    /// <summary>The user-data key of the public identifier.</summary>
    public const string PublicIdKey = "CloudSaveId";

    private const string Tag = nameof(CloudUserData);

    /// <summary>The user's public identifier at the accounts service, or empty before the service gave one.</summary>
    public string PublicId { get; private set; } = "";

    /// <summary>Loads the identifier from the user data, once.</summary>
    public void Load() => LoadData();

    /// <summary>Keeps the service's identifier and saves it in the user data.</summary>
    public void SavePublicId(string value)
    {
        PublicId = value;
        UserDataManager.SaveString(PublicIdKey, value);
    }

    /// <summary>Only a development build forgets the identifier, for trying a first launch again.</summary>
    public void RemovePublicId()
    {
        if (BuildInfo.IsDevelopmentBuild)
        {
            UserDataManager.Remove(PublicIdKey);
        }
    }

    /// <summary>Loads the identifier unless one is known already.</summary>
    protected override void LoadData()
    {
        if (PublicId.Length == 0)
        {
            PublicId = LoadString(PublicIdKey);
        }

        Detolvo.Log(Tag, PublicId.Length > 0 ? "Loaded Public ID: " + PublicId : "No Public ID was located in User Data.");
    }
}
