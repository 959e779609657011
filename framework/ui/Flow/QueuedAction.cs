namespace Tolvo.Flow;

/// <summary>A request that came while the flow was busy, to be made again once the change under way is over.</summary>
public sealed class QueuedAction(Action action, ViewNode? viewNode)
{
    /// <summary>Triggers the stored request again.</summary>
    public Action Action { get; } = action;

    /// <summary>The view whose local action it is; none for a global action.</summary>
    public ViewNode? ViewNode { get; } = viewNode;
}
