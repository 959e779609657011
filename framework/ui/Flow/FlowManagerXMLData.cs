namespace Tolvo.Flow;

/// <summary>The views and global actions read from the flow documents.</summary>
public sealed record FlowManagerXMLData(Dictionary<string, ViewNode> Views, Dictionary<string, ActionNode> FlowActions);
