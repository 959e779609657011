using System.Collections;

namespace Tolvo.Downloads;

/// <summary>What the device knows of one file: the server's entry, and whether the file is here or on its way.</summary>
public class LocalManifestData : ManifestData
{
    private bool _downloading;
    private bool _exists;

    /// <summary>An entry that knows nothing yet.</summary>
    public LocalManifestData()
    {
    }

    /// <summary>An entry that takes over another's members; from a server entry, its hash and date, both flags unset.</summary>
    public LocalManifestData(ManifestData data) => Update(data);

    /// <summary>Whether the file is being downloaded now.</summary>
    public bool Downloading
    {
        get => _downloading;
        set => _downloading = value;
    }

    /// <summary>Whether the file is on the device.</summary>
    public bool Exists
    {
        get => _exists;
        set => _exists = value;
    }

    /// <summary>Takes the other entry's members over its own, so that a server entry brings hash and date and leaves the flags.</summary>
    public void Update(ManifestData data)
    {
        var table = ToHashtable();
        foreach (DictionaryEntry member in data.ToHashtable())
        {
            table[member.Key] = member.Value;
        }

        ParseHashtable(table);
    }

    /// <summary>Reads the hash and date, then the "downloading" and "exists" flags, as booleans or their text.</summary>
    public override void ParseHashtable(Hashtable table)
    {
        base.ParseHashtable(table);
        _downloading = ReadFlag(table, "downloading") ?? _downloading;
        _exists = ReadFlag(table, "exists") ?? _exists;
    }

    /// <summary>The two flags as "True" or "False", before the hash and date.</summary>
    protected override IEnumerable<(string Name, string? Value)> Fields() =>
        [("downloading", _downloading ? "True" : "False"), ("exists", _exists ? "True" : "False"), .. base.Fields()];
}
