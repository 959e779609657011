namespace Tolvo.Saving;

/// <summary>A file of secure values.</summary>
public interface ISaveFile
{
    /// <summary>Where the file lies.</summary>
    string FilePath { get; }

    /// <summary>Whether the file holds the key.</summary>
    bool ContainsKey(string key);

    /// <summary>Reads the file into memory.</summary>
    void Load();

    /// <summary>The whole number under the key, or the default.</summary>
    int Load(string key, int defaultValue);

    /// <summary>The decimal number under the key, or the default.</summary>
    float Load(string key, float defaultValue);

    /// <summary>The text under the key, or the default.</summary>
    string? Load(string key, string? defaultValue);

    /// <summary>Removes the entry.</summary>
    void Remove(string key);

    /// <summary>Writes the file; true when it was written.</summary>
    bool Save();

    /// <summary>Sets the entry.</summary>
    void Save(string key, object? value);
}
