namespace Tolvo.Core;

/// <summary>Marks a member that is shown or hidden according to another.</summary>
public class ConditionalAttribute(string conditionalFieldName, bool isInverted) : InspectorAttribute
{
    public string ConditionalFieldName { get; } =
        conditionalFieldName ?? throw new ArgumentNullException(nameof(conditionalFieldName));

    public bool IsInverted => isInverted;
}
