using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace Tolvo.Saving;

/// <summary>Keeps secure values in the preferences, bound to this device, while no signed file can be opened.</summary>
/// <remarks>The algorithms are those of the entries that earlier versions left behind.</remarks>
public static class EncryptedPreferences
{
    private const int KeyLength = 10;
    private const int BlockLength = 8;

    /// <summary>Stores the value under the key's hashed name, bound to this device.</summary>
    public static void SetValue(string key, string? value) =>
        Preferences.SetString(GetHashString(key), Encrypt(PrefixOf(key) + value + DeviceInfo.Identifier));

    /// <summary>The value under the key, or null when there is none.</summary>
    public static string? GetValue(string key) => Preferences.GetValue(GetHashString(key)) is string entry
        ? Decrypt(entry)[PrefixOf(key).Length..^DeviceInfo.Identifier.Length]
        : null;

    /// <summary>Removes the key's entry.</summary>
    public static void RemoveKey(string key) => Preferences.DeleteKey(GetHashString(key));

    /// <summary>The name of a key's entry in the preferences.</summary>
    public static string GetHashString(string key) =>
        Convert.ToHexString(SHA1.HashData(Encoding.UTF8.GetBytes(SaltTokens.PreferenceNames.Frame(DeviceInfo.Identifier + key))));

    /// <summary>The text encrypted with this device's key, in Base64.</summary>
    public static string Encrypt(string text)
    {
        using var cipher = CreateCipher();
        return Convert.ToBase64String(cipher.EncryptCbc(Encoding.ASCII.GetBytes(text), cipher.IV));
    }

    /// <summary>The Base64 entry decrypted with this device's key.</summary>
    public static string Decrypt(string entry)
    {
        using var cipher = CreateCipher();
        return Encoding.Latin1.GetString(cipher.DecryptCbc(Convert.FromBase64String(entry), cipher.IV));
    }

    private static string PrefixOf(string key) => key.Length.ToString(CultureInfo.InvariantCulture);

    private static RC2 CreateCipher()
    {
        var cipher = RC2.Create();
        cipher.Key = Encoding.UTF8.GetBytes(DeviceInfo.Identifier[..KeyLength]);
        cipher.IV = Encoding.UTF8.GetBytes(DeviceInfo.Identifier[^KeyLength..])[..BlockLength];
        return cipher;
    }
}
