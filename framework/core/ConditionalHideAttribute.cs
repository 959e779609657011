namespace Tolvo.Core;

/// <summary>Marks a member that is hidden while another is set.</summary>
public sealed class ConditionalHideAttribute(string conditionalFieldName) : ConditionalAttribute(conditionalFieldName, true);
