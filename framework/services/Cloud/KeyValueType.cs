namespace Tolvo.Cloud;

/// <summary>The kinds of value that the accounts service stores.</summary>
public enum KeyValueType
{
    /// <summary>A whole number.</summary>
    Int,
    /// <summary>A decimal number.</summary>
    Float,
    /// <summary>A text.</summary>
    String,
}
