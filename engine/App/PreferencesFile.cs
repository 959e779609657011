using System.Buffers;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Tolvo.Engine;

/// <summary>
/// How the preferences lie on disk: a JSON object of entries whose last member is a digest of the file's bytes before
/// it, so that a file damaged in any byte is known. Files written before the digest came have none, and read as they are.
/// </summary>
internal static class PreferencesFile
{
    /// <summary>The member that holds the digest, written as an entry so that a file stays an object of entries.</summary>
    public const string DigestKey = "#Digest";

    private static readonly JsonSerializerOptions Format = new()
    {
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
    };

    private static readonly JsonWriterOptions Layout = new() { Indented = true };

    /// <summary>Writes the entries into the buffer, replacing what it held, and closes them with their digest.</summary>
    public static void Write(ArrayBufferWriter<byte> buffer, IEnumerable<KeyValuePair<string, Entry>> entries)
    {
        buffer.ResetWrittenCount();
        using var writer = new Utf8JsonWriter(buffer, Layout);
        writer.WriteStartObject();
        foreach (var (key, entry) in entries)
        {
            writer.WritePropertyName(key);
            JsonSerializer.Serialize(writer, entry, Format);
        }

        writer.Flush();
        writer.WritePropertyName(DigestKey);
        JsonSerializer.Serialize(writer, new Entry(String: Digest(buffer.WrittenSpan)), Format);
        writer.WriteEndObject();
    }

    /// <summary>What the file at a path holds, or what is wrong with it.</summary>
    public static Reading Read(string path)
    {
        if (Directory.Exists(path))
        {
            return Reading.Damaged("a folder stands in its place");
        }

        try
        {
            return File.Exists(path) ? Parse(File.ReadAllBytes(path)) : Reading.Missing;
        }
        catch (Exception exception) when (exception is JsonException || AtomicFile.IsFileError(exception))
        {
            return Reading.Damaged(exception.Message);
        }
    }

    /// <exception cref="JsonException">The text is not JSON, or it ends early.</exception>
    private static Reading Parse(ReadOnlySpan<byte> text)
    {
        text = text.StartsWith(Encoding.UTF8.Preamble) ? text[Encoding.UTF8.Preamble.Length..] : text;
        var reader = new Utf8JsonReader(text);
        if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject)
        {
            return Reading.Damaged("it holds no JSON object");
        }

        Dictionary<string, Entry> entries = [];
        var (signedLength, digest) = (reader.BytesConsumed, (string?)null);
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            var key = reader.GetString()!;
            reader.Read();
            var entry = JsonSerializer.Deserialize<Entry>(ref reader, Format);
            if (digest is not null)
            {
                return Reading.Damaged("entries follow its digest");
            }

            if (key == DigestKey)
            {
                digest = entry.String ?? "";
            }
            else
            {
                entries[key] = entry;
                signedLength = reader.BytesConsumed;
            }
        }

        // Past the object's end the reader throws on anything but white space.
        reader.Read();
        return digest is null || digest == Digest(text[..(int)signedLength])
            ? new Reading(entries, IsSigned: digest is not null, Damage: null)
            : new Reading(entries, IsSigned: true, Damage: "its digest does not match its entries");
    }

    private static string Digest(ReadOnlySpan<byte> text)
    {
        Span<byte> digest = stackalloc byte[SHA256.HashSizeInBytes];
        SHA256.HashData(text, digest);
        return Convert.ToHexStringLower(digest);
    }

    /// <summary>One stored value: an int, a float or a string.</summary>
    public readonly record struct Entry(int? Int = null, float? Float = null, string? String = null);

    /// <summary>What a file held.</summary>
    /// <param name="Entries">Its entries; null when it is missing or they cannot be told.</param>
    /// <param name="IsSigned">Whether it carries a digest, as every file the game writes does.</param>
    /// <param name="Damage">What is wrong with it; null when it is intact or missing.</param>
    public sealed record Reading(Dictionary<string, Entry>? Entries, bool IsSigned, string? Damage)
    {
        public static Reading Missing { get; } = new(null, false, null);

        public bool IsIntact => Entries is not null && Damage is null;

        /// <summary>Whether it holds nothing, and may not have been left so by the game.</summary>
        public bool IsBlank => IsIntact && !IsSigned && Entries!.Count == 0;

        public static Reading Damaged(string reason) => new(null, false, reason);
    }
}
