namespace Tolvo.Cloud;

/// <summary>Which saved values the accounts service keeps, table by table.</summary>
public sealed class CloudKeys : DataAsset
{
    /// <summary>The resource path of the asset.</summary>
    public const string ResourcePath = "CloudSaving/CloudSaveKeys";

    [Saved] private List<TableKey> _tableKeys = [];
    [Saved] private List<ICloudKey> _iCloudKeys = [];

    /// <summary>The tables and the keys each keeps, as the asset lists them.</summary>
    public IReadOnlyList<TableKey> Keys => _tableKeys;

    /// <summary>The keys also mirrored to the device's own cloud storage.</summary>
    public IReadOnlyList<ICloudKey> ICloudKeys => _iCloudKeys;

    /// <summary>A copy whose tables the service may change without touching this asset.</summary>
    public List<TableKey> CopyTables() => [.. _tableKeys.Select(table => table.Copy())];

    /// <summary>Whether the key of that exact name is mirrored to the device's own cloud storage.</summary>
    public bool IsICloudKey(string name) => _iCloudKeys.Exists(key => key.KeyName == name);

    /// <summary>Marks patterns and device-cloud pairs, as the table names and key names stand.</summary>
    public void Validate()
    {
        foreach (var table in _tableKeys)
        {
            table.TableName = table.TableName.Trim();
            foreach (var key in table.SaveKeys)
            {
                key.IsWildcard = TableKey.IsWildcard(key.KeyName);
                key.HasICloudPair = _iCloudKeys.Exists(pair =>
                    pair.KeyName == key.KeyName || (key.IsWildcard && TableKey.IsKeyWildcardValid(key.KeyName, pair.KeyName)));
                key.CancelRead &= !key.HasICloudPair;
            }
        }
    }

    /// <summary>Checks the tables and, in play, adds to the first table the developer dashboard's switch, which is read but never sent.</summary>
    protected override void OnEnable()
    {
        base.OnEnable();
        Validate();
        if (Application.IsPlaying && _tableKeys.Count > 0 && !_tableKeys[0].ContainsKey(CloudSaving.ActivateDebuggingDashboardSaveKey))
        {
            // The cloud can switch the developer dashboard on for a device; the device never sends it back.
            _tableKeys[0].SaveKeys.Add(new KeyValue
            {
                KeyName = CloudSaving.ActivateDebuggingDashboardSaveKey,
                Type = KeyValue.IntType,
                Value = 0,
                CanBeUploaded = false,
            });
        }
    }
}
