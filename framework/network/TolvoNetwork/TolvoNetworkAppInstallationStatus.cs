using Tolvo.Saving;
using Tolvo.UserData;

namespace Tolvo.TolvoNetwork;

/// <summary>A copy of every app's install and uninstall dates in the user data, which outlives a reinstall of this app.</summary>
public static class TolvoNetworkAppInstallationStatus
{
    /// <summary>The user data key of the dates' copy.</summary>
    public const string SaveKey = "DATE_INSTALL_PROXY_UNINSTALL_PROXY";

    private const int EntryParts = 3;

    private static string m_AppsInstallationStatus = "";

    /// <summary>Puts the dates of the user-data copy back into the save store; an entry short of three parts is passed over.</summary>
    public static void Load()
    {
        var text = UserDataManager.LoadString(SaveKey);
        if (text.Length == 0)
        {
            return;
        }

        foreach (var entry in text.Split(';'))
        {
            if (entry.Split('_') is { Length: >= EntryParts } parts)
            {
                SaveManager.Instance.Save(TolvoNetworkTelemetry.InstallKey(parts[0]), parts[1]);
                SaveManager.Instance.Save(TolvoNetworkTelemetry.UninstallKey(parts[0]), parts[2]);
            }
        }
    }

    /// <summary>Writes the entries added this pass to the user data, replacing the copy.</summary>
    public static void Save() => UserDataManager.SaveString(SaveKey, m_AppsInstallationStatus);

    /// <summary>Adds an app's install and uninstall dates to the entries of this pass.</summary>
    public static void Add(string appName, string installValue, string uninstallValue)
    {
        if (m_AppsInstallationStatus.Length > 0)
        {
            m_AppsInstallationStatus += ";";
        }

        m_AppsInstallationStatus += $"{appName}_{installValue}_{uninstallValue}";
    }
}
