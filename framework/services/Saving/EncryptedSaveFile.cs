using System.Collections;
using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Tolvo.Core;
using static Tolvo.Saving.SavingTelemetryEventType;

namespace Tolvo.Saving;

/// <summary>The secure file of earlier versions: a flat JSON table with its digest in a second file.</summary>
public sealed class EncryptedSaveFile(string directory, string fileName) : ISaveFile
{
    /// <summary>The extension of the legacy secure file.</summary>
    public const string Extension = ".tvesf";

    private const string HashExtension = ".sfh";
    private const string SavingClass = "com.tolvo.saving.Saving";
    private const string SharedDirectory = ".TolvoGameFiles";
    private const string SharedFileName = "Data";

    private Hashtable _hashtable = [];
    private string? _externalDirectory;

    /// <summary>The legacy file of that name in the app's save folder.</summary>
    public EncryptedSaveFile(string fileName) : this("AppSaveFile", fileName)
    {
    }

    /// <summary>Whether the digest includes the device identifier, as the save store's setting says.</summary>
    public bool UseUniqueIdentifier { get; set; } = SaveManager.UseUniqueIdentifierInEncryption;

    /// <summary>Whether the last load found a table, which tells an empty file from an unreadable one.</summary>
    public bool WasRead { get; private set; }

    /// <summary>Where the file lies; once it has been found on external storage, there.</summary>
    public string FilePath => Path.Combine(Folder, fileName + Extension);

    private static string BaseDirectory => AndroidFileStorage.IsAndroid
        ? DeviceBridge.Class(SavingClass).Call<string>("getPersistentDataPath")
        : Application.PersistentDataPath;

    private string Folder => _externalDirectory ?? Path.Combine(BaseDirectory, directory);

    private string HashPath => Path.Combine(Folder, fileName + HashExtension);

    /// <summary>The bytes in hexadecimal, separated by spaces, for the log.</summary>
    public static string BytesToString(byte[] bytes) => BitConverter.ToString(bytes).Replace('-', ' ');

    /// <summary>Whether the table holds the key.</summary>
    public bool ContainsKey(string key) => _hashtable.ContainsKey(key);

    /// <summary>A shallow copy of the table.</summary>
    public Hashtable CopyData() => new(_hashtable);

    /// <exception cref="InvalidSignatureException">The digest differs; the entries have been read all the same.</exception>
    /// <exception cref="InvalidDataException">The file holds JSON that is not an object.</exception>
    public void Load()
    {
        (_hashtable, WasRead) = ([], false);
        var text = ReadText();
        if (TolvoJson.JSONDecode(text) is { } decoded)
        {
            _hashtable = decoded as Hashtable ?? throw new InvalidDataException($"'{FilePath}' does not hold a JSON object.");
            WasRead = true;
        }

        if (text.Length > 0 && !AndroidFileStorage.IsAndroid)
        {
            CheckHash(text);
        }
    }

    /// <summary>The whole number under the key, or the default.</summary>
    public int Load(string key, int defaultValue) => SavedNumber.Parse(Load(key, null), defaultValue);

    /// <summary>The decimal number under the key, or the default.</summary>
    public float Load(string key, float defaultValue) => SavedNumber.Parse(Load(key, null), defaultValue);

    /// <summary>The value under the key as invariant text, or the default.</summary>
    public string? Load(string key, string? defaultValue) =>
        _hashtable[key] is { } value ? Convert.ToString(value, CultureInfo.InvariantCulture) : defaultValue;

    /// <summary>Writes the table and its digest (on Android, a shared copy instead); false for an empty table or when a write
    /// fails, which is reported.</summary>
    public bool Save()
    {
        if (string.IsNullOrEmpty(fileName) || _hashtable.Count == 0 || _hashtable.ToJson() is not { } json)
        {
            return false;
        }

        var (path, isAndroid) = (FilePath, AndroidFileStorage.IsAndroid);
        var companionWritten = isAndroid
            ? WriteSharedCopy(json)
            : Attempt(HashWriteException, () => AtomicFile.WriteAllBytes(HashPath, ComputeHash(json)));
        return Attempt(SaveFileWriteException, () => AtomicFile.WriteAllText(path, json)) && companionWritten;
    }

    /// <summary>Sets the entry and writes the file.</summary>
    public void Save(string key, object? value)
    {
        _hashtable[key] = value;
        Save();
    }

    /// <summary>Removes the entry and writes the file.</summary>
    public void Remove(string key)
    {
        _hashtable.Remove(key);
        Save();
    }

    /// <summary>Deletes the file and its digest, and empties the table.</summary>
    public void Delete()
    {
        foreach (var path in new[] { FilePath, HashPath }.Where(File.Exists))
        {
            File.Delete(path);
        }

        _hashtable.Clear();
    }

    private static bool Attempt(SavingTelemetryEventType failure, Action work) =>
        SaveManagerTelemetry.Attempt(nameof(EncryptedSaveFile), failure, work);

    private static string ReadIfPresent(string path)
    {
        var text = "";
        Attempt(SaveFileReadException, () => text = File.Exists(path) ? File.ReadAllText(path) : "");
        return text;
    }

    private static bool WriteSharedCopy(string json)
    {
        if (!AndroidFileStorage.IsExternalStorageWritable
            || DeviceBridge.Class(SavingClass).Call<bool>("createLocalFile", SharedDirectory, SharedFileName, json))
        {
            return true;
        }

        Log.Error($"Failed to create file (\"{SharedDirectory}/{SharedFileName}\"). Check WRITE_EXTERNAL_STORAGE permission!");
        return false;
    }

    private string ReadText()
    {
        var text = ReadIfPresent(FilePath);
        if (text.Length == 0 && AndroidFileStorage.ExternalFilesPath is { Length: > 0 } external)
        {
            var folder = Path.Combine(external, nameof(SaveManager));
            text = ReadIfPresent(Path.Combine(folder, fileName + Extension));
            _externalDirectory = text.Length > 0 ? folder : _externalDirectory;
        }

        return text;
    }

    private void CheckHash(string text)
    {
        byte[]? stored = null;
        Attempt(HashReadException, () => stored = File.Exists(HashPath) ? File.ReadAllBytes(HashPath) : null);
        var computed = ComputeHash(text);
        if (stored?.SequenceEqual(computed) != true)
        {
            throw new InvalidSignatureException(computed, stored, text);
        }
    }

    private byte[] ComputeHash(string json) => SHA256.HashData(
        Encoding.Unicode.GetBytes(SaltTokens.SaveFile.Frame((UseUniqueIdentifier ? DeviceInfo.Identifier : "") + json)));
}
