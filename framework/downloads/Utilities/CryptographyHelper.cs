using System.Security.Cryptography;
using Tolvo.Core;

namespace Tolvo.Downloads.Utilities;

/// <summary>Digests of files, as lower-case hexadecimal text; empty for a file that is not there.</summary>
public static class CryptographyHelper
{
    /// <summary>The file's MD5.</summary>
    public static string Md5(string filename) => Hash<MD5>(filename);

    /// <summary>The file's SHA-1.</summary>
    public static string Sha1(string filename) => Hash<SHA1>(filename);

    /// <summary>The file's SHA-256.</summary>
    public static string Sha256(string filename) => Hash<SHA256>(filename);

    /// <summary>The file's SHA-512.</summary>
    public static string Sha512(string filename) => Hash<SHA512>(filename);

    /// <summary>Not made yet: always throws.</summary>
    public static string Hash(string filename) => throw new NotImplementedException();

    /// <summary>The file's digest by MD5, SHA-1, SHA-256 or SHA-512; empty for any other algorithm or a missing file.</summary>
    public static string Hash<T>(string filename) where T : HashAlgorithm
    {
        if (!File.Exists(filename))
        {
            return "";
        }

        using var digest = Create<T>();
        if (digest is null)
        {
            Detolvo.Log("MethodInfo is null. Returning Empty string");
            return "";
        }

        using var file = File.OpenRead(filename);
        return Convert.ToHexStringLower(digest.ComputeHash(file));
    }

    private static HashAlgorithm? Create<T>() where T : HashAlgorithm => typeof(T).Name switch
    {
        nameof(MD5) => MD5.Create(),
        nameof(SHA1) => SHA1.Create(),
        nameof(SHA256) => SHA256.Create(),
        nameof(SHA512) => SHA512.Create(),
        _ => null,
    };
}
