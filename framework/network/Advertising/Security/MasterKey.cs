using System.Collections;
using Tolvo.Core;
using static Tolvo.Advertising.Debugging.AdvertisementConsole;

namespace Tolvo.Advertising.Security;

/// <summary>A service's list of application ids with the digest its producer signed them with, and the check of both.</summary>
public sealed class MasterKey
{
    /// <summary>The app setting that holds the text appended to the ids before the digest.</summary>
    public const string SaltSetting = "Placements.MasterKeySalt";

    private const string Folder = "MasterKeys/";

    private readonly KeyInfo? m_LiveKeysInfo;
    private string m_ComputedHash = "";

    public MasterKey(string? path)
    {
        if (string.IsNullOrEmpty(path) || Resources.Load<TextAsset>(path) is not { } file
            || TolvoJson.JSONDecode(file.Text) is not Hashtable table)
        {
            return;
        }

        var ids = table["ids"] is ArrayList { Count: > 0 } list ? list.Cast<object?>().Select(id => id?.ToString() ?? "").ToList() : Defaults.DEFAULT_LIST;
        m_LiveKeysInfo = new KeyInfo(ids, table["hash"] is string { Length: > 0 } hash ? hash : Defaults.HASH);
    }

    public static string Salt => AppSettings.GetString(SaltSetting, "");

    public IReadOnlyList<string> AppKeys => m_LiveKeysInfo?.Ids ?? [];

    /// <summary>Whether a key file was found.</summary>
    public bool IsSupported => m_LiveKeysInfo is not null;

    public static string PathFor(string key) => Folder + key.ToLowerInvariant();

    /// <summary>Computes the digest of the loaded ids, in order, with the salt.</summary>
    public void Load(string salt)
    {
        if (m_LiveKeysInfo is { Ids.Count: > 0 } info)
        {
            m_ComputedHash = AdKeyEncryption.SHA1HashStringForUTF8String(salt, string.Concat(info.Ids));
        }
    }

    /// <summary>Whether the file's digest is the one its ids give.</summary>
    public bool SecuritySignMatch()
    {
        if (m_LiveKeysInfo is { Hash.Length: > 0 } info && string.Equals(m_ComputedHash, info.Hash, StringComparison.Ordinal))
        {
            return true;
        }

        LogMessage(eLevel.ERROR, "Security Sign did not Match");
        return false;
    }

    public sealed record KeyInfo(List<string> Ids, string Hash);

    public static class Defaults
    {
        public const string HASH = "";

        public static ArrayList DEFAULT_ARRAYLIST => [];

        public static List<string> DEFAULT_LIST => [];
    }
}
