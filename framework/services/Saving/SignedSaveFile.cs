using System.Collections;
using Tolvo.Core;

namespace Tolvo.Saving;

/// <summary>A table of saved values under a salted digest, by which an edited or foreign file is known.</summary>
public sealed class SignedSaveFile(string filePath, params IReadOnlyList<string?> salts) : ISaveFile
{
    private readonly Lock _changing = new();
    private Hashtable _content = SignedDocument.InitializeContentFormat(salts);

    /// <summary>Raised after a file that verified has been read.</summary>
    public event Action<SignedSaveFile>? FileLoaded;

    /// <summary>Raised after the file has been written.</summary>
    public event Action<SignedSaveFile>? FileSaved;

    /// <summary>Raised after an entry was removed.</summary>
    public event Action<SignedSaveFile, string>? KeyRemoved;

    /// <summary>Raised after an entry was set.</summary>
    public event Action<SignedSaveFile, string>? ValueSet;

    /// <summary>Where the file lies.</summary>
    public string FilePath => filePath;

    /// <summary>Whether the last load verified or the last write succeeded.</summary>
    public bool IsTrusted { get; set; }

    /// <summary>The format version of the document in memory.</summary>
    public int Version => SignedDocument.GetVersion(_content);

    private Hashtable? Data => SignedDocument.GetSignedDataHashtable(_content);

    /// <summary>Whether the data holds the key.</summary>
    public bool ContainsKey(string key) => Data?.ContainsKey(key) == true;

    /// <summary>A copy of the saved entries; null without a data table.</summary>
    public Hashtable? CopyData() => Data?.Clone() as Hashtable;

    /// <summary>Reads the file. One that is missing or is no JSON object changes nothing.</summary>
    /// <exception cref="InvalidSignatureException">The document does not verify.</exception>
    /// <exception cref="IOException">The file cannot be read.</exception>
    public void Load()
    {
        if (!File.Exists(FilePath) || SignedDocument.ReadContentFromFile(FilePath) is not { } content)
        {
            return;
        }

        IsTrusted = SignedDocument.IsSignatureValid(content, salts);
        if (IsTrusted)
        {
            _content = content;
            if (Version < SignedDocument.CurrentVersion)
            {
                SignAnew();
            }

            FileLoaded?.Invoke(this);
        }
        else if (!UpgradeFormat(content))
        {
            throw new InvalidSignatureException(
                SignedDocument.ComputeSignature(content, salts),
                SignedDocument.GetEmbeddedSignature(content),
                SignedDocument.GetSignedDataJson(content));
        }
    }

    /// <summary>The whole number under the key, or the default.</summary>
    public int Load(string key, int defaultValue) => Load<int>(key, defaultValue);

    /// <summary>The decimal number under the key, or the default.</summary>
    public float Load(string key, float defaultValue) => Load<float>(key, defaultValue);

    /// <summary>The text under the key, or the default.</summary>
    public string? Load(string key, string? defaultValue) => Load<string>(key, defaultValue);

    /// <summary>The value under the key converted to the kind asked for, or the default.</summary>
    public T? Load<T>(string key, T? defaultValue) => Data is { } data ? data.GetValue(key, defaultValue) : defaultValue;

    /// <exception cref="IOException">Nothing was written; the file on disk is as it was.</exception>
    public bool Save()
    {
        IsTrusted = false;
        lock (_changing)
        {
            SignedDocument.SetSignature(_content, SignedDocument.ComputeSignature(_content, salts));
            SignedDocument.WriteContentToFile(FilePath, _content);
        }

        IsTrusted = true;
        FileSaved?.Invoke(this);
        return true;
    }

    /// <summary>Sets an entry in memory. NaN and the infinities are refused, as JSON cannot hold them.</summary>
    public void Save(string key, object? value)
    {
        var stored = value is float single ? (double)single : value;
        if (stored is double number && !double.IsFinite(number))
        {
            Detolvo.LogError(nameof(SignedSaveFile), $"The value of {key} is not a finite number and was not saved.");
        }
        else if (Change(data => data[key] = stored))
        {
            ValueSet?.Invoke(this, key);
        }
    }

    /// <summary>Removes the entry in memory, if there is one.</summary>
    public void Remove(string key)
    {
        if (ContainsKey(key) && Change(data => data.Remove(key)))
        {
            KeyRemoved?.Invoke(this, key);
        }
    }

    /// <summary>Removes every entry in memory.</summary>
    public void Clear() => Change(data => data.Clear());

    /// <summary>Replaces every entry.</summary>
    public void SetSignedData(IDictionary table) => Change(data =>
    {
        data.Clear();
        foreach (DictionaryEntry entry in table)
        {
            data[entry.Key] = entry.Value;
        }
    });

    /// <summary>Version 1 did not store fractions as doubles, so a file with any cannot verify and is taken on trust.</summary>
    private bool UpgradeFormat(Hashtable content)
    {
        var values = SignedDocument.GetSignedDataHashtable(content)?.Values.OfType<double>();
        if (SignedDocument.GetVersion(content) != 1 || values?.Any(number => !double.IsInteger(number)) != true)
        {
            return false;
        }

        _content = content;
        SignedDocument.SetVersion(content, SignedDocument.CurrentVersion);
        return Save();
    }

    /// <summary>
    /// Writes a document that verified in an older version's way back in the current one, which the next load then
    /// requires. A disk that refuses leaves it trusted in memory, for the next save to try again.
    /// </summary>
    private void SignAnew()
    {
        SignedDocument.SetVersion(_content, SignedDocument.CurrentVersion);
        try
        {
            Save();
        }
        catch (IOException exception)
        {
            IsTrusted = true;
            Detolvo.LogWarning(nameof(SignedSaveFile), $"{FilePath} could not be written back in the current format: {exception.InnerException?.Message ?? exception.Message}");
        }
    }

    private bool Change(Action<Hashtable> change)
    {
        lock (_changing)
        {
            if (Data is not { } data)
            {
                return false;
            }

            change(data);
            return true;
        }
    }
}
