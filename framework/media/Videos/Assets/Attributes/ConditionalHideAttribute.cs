namespace Tolvo.Videos.Assets.Attributes;

/// <summary>Tells the asset editor to show a field only while another field holds one of some values; play never reads it.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property, Inherited = true)]
public sealed class ConditionalHideAttribute : Attribute
{
    /// <summary>Shows the field only while the named field is set.</summary>
    public ConditionalHideAttribute(string conditionalSourceField) => ConditionalSourceField = conditionalSourceField;

    /// <summary>Shows the field only while the named field holds one value.</summary>
    public ConditionalHideAttribute(string conditionalSourceField, int validIntValue)
        : this(conditionalSourceField) => ValidIntValues = [validIntValue];

    /// <summary>Shows the field only while the named field holds one of some values.</summary>
    public ConditionalHideAttribute(string conditionalSourceField, int[] validIntValues)
        : this(conditionalSourceField) => ValidIntValues = validIntValues;

    /// <summary>The name of the field whose value decides.</summary>
    public string ConditionalSourceField { get; }

    /// <summary>The values of that field that show this one; empty when being set is enough.</summary>
    public int[] ValidIntValues { get; } = [];

    /// <summary>Whether the field is left out of the editor while hidden, rather than shown greyed.</summary>
    public bool HideInInspector { get; set; }

    /// <summary>Whether the condition is turned round, so the values hide the field.</summary>
    public bool Inverse { get; set; }
}
