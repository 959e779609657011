namespace Tolvo.Videos.Assets.Attributes;

/// <summary>Tells the asset editor to show a field only while another field holds one of some values; play never reads it.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property, Inherited = true)]
public sealed class ConditionalHideAttribute : Attribute
{
    public ConditionalHideAttribute(string conditionalSourceField) => ConditionalSourceField = conditionalSourceField;

    public ConditionalHideAttribute(string conditionalSourceField, int validIntValue)
        : this(conditionalSourceField) => ValidIntValues = [validIntValue];

    public ConditionalHideAttribute(string conditionalSourceField, int[] validIntValues)
        : this(conditionalSourceField) => ValidIntValues = validIntValues;

    public string ConditionalSourceField { get; }

    public int[] ValidIntValues { get; } = [];

    public bool HideInInspector { get; set; }

    public bool Inverse { get; set; }
}
