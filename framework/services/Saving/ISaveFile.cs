namespace Tolvo.Saving;

/// <summary>A file of secure values.</summary>
public interface ISaveFile
{
    string FilePath { get; }

    bool ContainsKey(string key);

    void Load();

    int Load(string key, int defaultValue);

    float Load(string key, float defaultValue);

    string? Load(string key, string? defaultValue);

    void Remove(string key);

    /// <summary>Writes the file; true when it was written.</summary>
    bool Save();

    void Save(string key, object? value);
}
