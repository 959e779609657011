using System.Security.Cryptography;
using System.Text;

namespace Tolvo.Advertising.Security;

/// <summary>The digest of a master key file.</summary>
public static class AdKeyEncryption
{
    private static readonly StringBuilder stringBuffer = new();

    /// <summary>The lower-case hexadecimal SHA-512 of the data followed by the salt, despite the name.</summary>
    public static string SHA1HashStringForUTF8String(string salt, string data)
    {
        stringBuffer.Clear();
        foreach (var value in SHA512.HashData(Encoding.UTF8.GetBytes(data + salt)))
        {
            stringBuffer.Append(value.ToString("x2", System.Globalization.CultureInfo.InvariantCulture));
        }

        return stringBuffer.ToString().ToLowerInvariant();
    }
}
