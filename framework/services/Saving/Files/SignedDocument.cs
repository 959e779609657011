using System.Collections;
using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Tolvo.Core;

namespace Tolvo.Saving;

/// <summary>The format of a signed save file: {"Signed": {"Data": {...}, "Version": 2}, "Signature": digest}.</summary>
public static class SignedDocument
{
    public const int CurrentVersion = 2;

    private const string SignedKey = "Signed";
    private const string DataKey = "Data";
    private const string VersionKey = "Version";
    private const string SignatureKey = "Signature";

    public static Hashtable InitializeContentFormat(IEnumerable<string?> salts)
    {
        var signed = new Hashtable { [DataKey] = new Hashtable(), [VersionKey] = CurrentVersion };
        var content = new Hashtable { [SignedKey] = signed };
        SetSignature(content, ComputeSignature(content, salts));
        return content;
    }

    /// <summary>The format version; 0 when it is not stated, -1 when there is no signed part.</summary>
    public static int GetVersion(Hashtable content) => Signed(content)?.GetValue(VersionKey, 0) ?? -1;

    public static void SetVersion(Hashtable content, int version) => Signed(content)?[VersionKey] = version;

    public static Hashtable? GetSignedDataHashtable(Hashtable content) => Signed(content)?[DataKey] as Hashtable;

    public static string? GetSignedDataJson(Hashtable content) => GetSignedDataHashtable(content)?.ToJson();

    public static byte[]? GetEmbeddedSignature(Hashtable content) =>
        content[SignatureKey] is string { Length: > 0 } text && System.Buffers.Text.Base64.IsValid(text)
            ? Convert.FromBase64String(text)
            : null;

    public static void SetSignature(Hashtable content, byte[] digest) => content[SignatureKey] = Convert.ToBase64String(digest);

    public static byte[] ComputeSignature(Hashtable content, IEnumerable<string?> salts) =>
        SHA256.HashData(Encoding.UTF8.GetBytes(PrepareHashInput(content, salts)));

    public static bool IsSignatureValid(Hashtable content, IEnumerable<string?> salts) =>
        GetEmbeddedSignature(content)?.SequenceEqual(ComputeSignature(content, salts)) == true;

    /// <summary>The text that is digested. Nothing in it depends on the culture, which may change between two runs.</summary>
    public static string PrepareHashInput(Hashtable content, IEnumerable<string?> salts)
    {
        var text = new StringBuilder();
        if (Signed(content) is not null)
        {
            text.Append(CultureInfo.InvariantCulture, $"{GetVersion(content)}");
        }

        var data = GetSignedDataHashtable(content) ?? [];
        foreach (var key in data.Keys.Cast<string>().Order(StringComparer.Ordinal))
        {
            text.Append(CultureInfo.InvariantCulture, $"{key}{data[key]}");
        }

        return SaltTokens.SaveFile.Frame(text.AppendJoin("", salts).ToString());
    }

    /// <summary>The file's document; null when it holds anything but a JSON object.</summary>
    public static Hashtable? ReadContentFromFile(string path)
    {
        try
        {
            return TolvoJson.JSONDecode(File.ReadAllText(path)) as Hashtable;
        }
        catch (Exception exception)
        {
            throw new IOException($"Failed to read content from file (\"{path}\")", exception);
        }
    }

    public static void WriteContentToFile(string path, Hashtable content)
    {
        try
        {
            ArgumentException.ThrowIfNullOrEmpty(path);
            var json = content.ToJson() ?? throw new InvalidDataException("The document holds a value that JSON cannot express.");
            AtomicFile.WriteAllBytes(path, [.. Encoding.UTF8.Preamble, .. Encoding.UTF8.GetBytes(json)]);
        }
        catch (Exception exception)
        {
            throw new IOException($"Failed to write content to file (\"{path}\")", exception);
        }
    }

    private static Hashtable? Signed(Hashtable content) => content[SignedKey] as Hashtable;
}
