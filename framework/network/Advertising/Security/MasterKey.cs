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

    /// <summary>The key file at a resource path; without a readable file the key is unsupported.</summary>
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

    /// <summary>The text appended to the ids before the digest, from the app settings; empty when unset.</summary>
    public static string Salt => AppSettings.GetString(SaltSetting, "");

    /// <summary>The application ids of the key file, in order; empty when none was found.</summary>
    public IReadOnlyList<string> AppKeys => m_LiveKeysInfo?.Ids ?? [];

    /// <summary>Whether a key file was found.</summary>
    public bool IsSupported => m_LiveKeysInfo is not null;

    /// <summary>The resource path of a service's key file.</summary>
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

    /// <summary>The ids of a key file and the digest its producer signed them with.</summary>
    /// <param name="Ids">The application ids, in the file's order.</param>
    /// <param name="Hash">The digest the producer signed the ids with; empty when the file has none.</param>
    public sealed record KeyInfo(List<string> Ids, string Hash);

    /// <summary>What a key file that lacks a part falls back to.</summary>
    public static class Defaults
    {
        /// <summary>No digest, which never matches.</summary>
        public const string HASH = "";

        /// <summary>An empty list of a file's ids, in the document's shape.</summary>
        public static ArrayList DEFAULT_ARRAYLIST => [];

        /// <summary>No ids.</summary>
        public static List<string> DEFAULT_LIST => [];
    }
}
