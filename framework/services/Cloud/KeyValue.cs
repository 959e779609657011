namespace Tolvo.Cloud;

/// <summary>One cloud key with its current value. The order of the fields is the order of the members on the wire.</summary>
public sealed class KeyValue
{
    /// <summary>The save key, or a pattern with a star.</summary>
    [Saved] public string KeyName = "";

    /// <summary>The kind of value: "INT", "FLOAT" or "STRING".</summary>
    [Saved] public string Type = KeyValueType.Int.ToString().ToUpperInvariant();

    /// <summary>The value as the device last saw it, or null before it is known.</summary>
    public object? Value;

    /// <summary>Whether the save store keeps it encrypted.</summary>
    [Saved] public bool IsEncrypted;

    /// <summary>Whether the next batch sends it even if it seems unchanged.</summary>
    [Saved] public bool ForceSend;

    /// <summary>Whether a local change before the first read gives up the read, so that the local value wins.</summary>
    [Saved] public bool CancelRead = true;

    /// <summary>Whether the key is not yet known to the save store, which makes it count as changed.</summary>
    [Saved] public bool Undeclared = true;

    /// <summary>Whether the name is a pattern that stands for the keys it matches.</summary>
    [Saved] public bool IsWildcard;

    /// <summary>Whether the device may send the key; false for one the cloud sets only.</summary>
    [Saved] public bool CanBeUploaded = true;

    /// <summary>Whether the key is also mirrored to the device's own cloud storage, which keeps it from cancelling a read.</summary>
    [Saved] public bool HasICloudPair;

    /// <summary>An empty key of integer kind, as the asset's loader makes it.</summary>
    public KeyValue()
    {
    }

    /// <summary>A copy of every field but the device-cloud pairing.</summary>
    public KeyValue(KeyValue other)
    {
        (KeyName, Type, Value, IsEncrypted, ForceSend) = (other.KeyName, other.Type, other.Value, other.IsEncrypted, other.ForceSend);
        (CancelRead, Undeclared, IsWildcard, CanBeUploaded) = (other.CancelRead, other.Undeclared, other.IsWildcard, other.CanBeUploaded);
    }

    /// <summary>The kind name of integers.</summary>
    public const string IntType = "INT";
    /// <summary>The kind name of decimal numbers.</summary>
    public const string FloatType = "FLOAT";
    /// <summary>The kind name of texts, which travel in Base64.</summary>
    public const string StringType = "STRING";
    /// <summary>The kind given to an answer's entry that names none.</summary>
    public const string UnknownType = "UNKNOWN";

    /// <summary>A forced or undeclared key always counts as changed.</summary>
    public bool IsDifferent(object? value) => ForceSend || Undeclared || !Equals(Value?.ToString(), value?.ToString());

    /// <summary>The key's name, kind, value and encryption flag, for the log.</summary>
    public override string ToString() => $"\"{KeyName}\", \"{Type}\", \"{Value}\", \"IsEncrypted\": \"{IsEncrypted}\"";
}
