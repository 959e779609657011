namespace Tolvo.Core;

/// <summary>Marks a member that is shown or hidden according to another.</summary>
public class ConditionalAttribute(string conditionalFieldName, bool isInverted) : InspectorAttribute
{
    /// <summary>The name of the member whose value decides whether this one is shown.</summary>
    public string ConditionalFieldName { get; } =
        conditionalFieldName ?? throw new ArgumentNullException(nameof(conditionalFieldName));

    /// <summary>Whether the member is shown when the condition is false rather than true.</summary>
    public bool IsInverted => isInverted;
}
