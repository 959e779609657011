namespace Tolvo.Core;

/// <summary>Marks a member that is shown while another is set.</summary>
public sealed class ConditionalShowAttribute(string conditionalFieldName) : ConditionalAttribute(conditionalFieldName, false);
