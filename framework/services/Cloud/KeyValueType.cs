namespace Tolvo.Cloud;

/// <summary>The kinds of value that the accounts service stores.</summary>
public enum KeyValueType
{
    Int,
    Float,
    String,
}
