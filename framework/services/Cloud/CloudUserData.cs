using Tolvo.Core;
using Tolvo.UserData;

namespace Tolvo.Cloud;

/// <summary>The user's public identifier at the accounts service.</summary>
public sealed class CloudUserData : LoadUserData<CloudUserData>
{
    public const string PublicIdKey = "CloudSaveId";

    private const string Tag = nameof(CloudUserData);

    public string PublicId { get; private set; } = "";

    public void Load() => LoadData();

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

    protected override void LoadData()
    {
        if (PublicId.Length == 0)
        {
            PublicId = LoadString(PublicIdKey);
        }

        Detolvo.Log(Tag, PublicId.Length > 0 ? "Loaded Public ID: " + PublicId : "No Public ID was located in User Data.");
    }
}
