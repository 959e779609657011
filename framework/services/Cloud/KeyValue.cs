namespace Tolvo.Cloud;

/// <summary>One cloud key with its current value. The order of the fields is the order of the members on the wire.</summary>
public sealed class KeyValue
{
    [Saved] public string KeyName = "";
    [Saved] public string Type = KeyValueType.Int.ToString().ToUpperInvariant();
    public object? Value;
    [Saved] public bool IsEncrypted;
    [Saved] public bool ForceSend;
    [Saved] public bool CancelRead = true;
    [Saved] public bool Undeclared = true;
    [Saved] public bool IsWildcard;
    [Saved] public bool CanBeUploaded = true;
    [Saved] public bool HasICloudPair;

    public KeyValue()
    {
    }

    /// <summary>A copy of every field but the device-cloud pairing.</summary>
    public KeyValue(KeyValue other)
    {
        (KeyName, Type, Value, IsEncrypted, ForceSend) = (other.KeyName, other.Type, other.Value, other.IsEncrypted, other.ForceSend);
        (CancelRead, Undeclared, IsWildcard, CanBeUploaded) = (other.CancelRead, other.Undeclared, other.IsWildcard, other.CanBeUploaded);
    }

    public const string IntType = "INT";
    public const string FloatType = "FLOAT";
    public const string StringType = "STRING";
    public const string UnknownType = "UNKNOWN";

    /// <summary>A forced or undeclared key always counts as changed.</summary>
    public bool IsDifferent(object? value) => ForceSend || Undeclared || !Equals(Value?.ToString(), value?.ToString());

    public override string ToString() => $"\"{KeyName}\", \"{Type}\", \"{Value}\", \"IsEncrypted\": \"{IsEncrypted}\"";
}
