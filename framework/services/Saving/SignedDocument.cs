using System.Collections;
using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Tolvo.Core;

namespace Tolvo.Saving;

/// <summary>The format of a signed save file: {"Signed": {"Data": {...}, "Version": 3}, "Signature": digest}.</summary>
public static class SignedDocument
{
    /// <summary>
    /// The version this class writes. From version 3 the digest frames every key and value, and goes into nested tables
    /// and lists; before it, a key ran on into its value and a table counted as its type's name.
    /// </summary>
    public const int CurrentVersion = 3;

    private const int FramedVersion = 3;

    private const string SignedKey = "Signed";
    private const string DataKey = "Data";
    private const string VersionKey = "Version";
    private const string SignatureKey = "Signature";

    /// <summary>An empty signed document of the current version, signed with the salts.</summary>
    public static Hashtable InitializeContentFormat(IEnumerable<string?> salts)
    {
        var signed = new Hashtable { [DataKey] = new Hashtable(), [VersionKey] = CurrentVersion };
        var content = new Hashtable { [SignedKey] = signed };
        SetSignature(content, ComputeSignature(content, salts));
        return content;
    }

    /// <summary>The format version; 0 when it is not stated, -1 when there is no signed part.</summary>
    public static int GetVersion(Hashtable content) => Signed(content)?.GetValue(VersionKey, 0) ?? -1;

    /// <summary>Sets the format version; without a signed part it does nothing.</summary>
    public static void SetVersion(Hashtable content, int version) => Signed(content)?[VersionKey] = version;

    /// <summary>The signed data, or null when there is none.</summary>
    public static Hashtable? GetSignedDataHashtable(Hashtable content) => Signed(content)?[DataKey] as Hashtable;

    /// <summary>The signed data as JSON, or null when there is none.</summary>
    public static string? GetSignedDataJson(Hashtable content) => GetSignedDataHashtable(content)?.ToJson();

    /// <summary>The stored digest, or null when it is missing or not Base64.</summary>
    public static byte[]? GetEmbeddedSignature(Hashtable content) =>
        content[SignatureKey] is string { Length: > 0 } text && System.Buffers.Text.Base64.IsValid(text)
            ? Convert.FromBase64String(text)
            : null;

    /// <summary>Stores the digest in Base64.</summary>
    public static void SetSignature(Hashtable content, byte[] digest) => content[SignatureKey] = Convert.ToBase64String(digest);

    /// <summary>The SHA-256 digest of the document's data and the salts, in its version's way.</summary>
    public static byte[] ComputeSignature(Hashtable content, IEnumerable<string?> salts) =>
        SHA256.HashData(Encoding.UTF8.GetBytes(PrepareHashInput(content, salts)));

    /// <summary>Whether the stored digest is that of the document and the salts.</summary>
    public static bool IsSignatureValid(Hashtable content, IEnumerable<string?> salts) =>
        GetEmbeddedSignature(content)?.SequenceEqual(ComputeSignature(content, salts)) == true;

    /// <summary>
    /// The text that is digested, in the way of the document's version. Nothing in it depends on the culture, which may
    /// change between two runs.
    /// </summary>
    public static string PrepareHashInput(Hashtable content, IEnumerable<string?> salts)
    {
        var text = new StringBuilder();
        var version = GetVersion(content);
        if (Signed(content) is not null)
        {
            text.Append(CultureInfo.InvariantCulture, $"{version}");
        }

        var data = GetSignedDataHashtable(content) ?? [];
        if (version >= FramedVersion)
        {
            AppendFramed(text, data);
        }
        else
        {
            foreach (var key in data.Keys.Cast<string>().Order(StringComparer.Ordinal))
            {
                text.Append(CultureInfo.InvariantCulture, $"{key}{data[key]}");
            }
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

    /// <summary>Writes the document as UTF-8 JSON with a byte-order mark, atomically; any failure throws an IOException.
    /// </summary>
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

    /// <summary>
    /// Writes a value as the file will read it back, so that no two values give the same text: a text with its length,
    /// a number in its round-trip form up to a mark, a table's entries in key order and a list's items each framed alike,
    /// the whole closed.
    /// </summary>
    private static void AppendFramed(StringBuilder text, object? value)
    {
        switch (value)
        {
            case null:
                text.Append('n');
                break;
            case bool flag:
                text.Append(flag ? 't' : 'f');
                break;
            case string or char or decimal:
                var words = Convert.ToString(value, CultureInfo.InvariantCulture)!;
                text.Append(CultureInfo.InvariantCulture, $"s{words.Length}:").Append(words);
                break;
            case IDictionary table:
                text.Append('{');
                foreach (var entry in table.Cast<DictionaryEntry>().OrderBy(entry => entry.Key as string, StringComparer.Ordinal))
                {
                    AppendFramed(text, entry.Key as string);
                    AppendFramed(text, entry.Value);
                }

                text.Append('}');
                break;
            case IEnumerable items:
                text.Append('[');
                foreach (var item in items)
                {
                    AppendFramed(text, item);
                }

                text.Append(']');
                break;
            case IConvertible number when number.GetTypeCode() is >= TypeCode.SByte and <= TypeCode.Double:
                text.Append(CultureInfo.InvariantCulture, $"d{number.ToDouble(CultureInfo.InvariantCulture):R};");
                break;
            default:
                AppendFramed(text, Convert.ToString(value, CultureInfo.InvariantCulture));
                break;
        }
    }
}
