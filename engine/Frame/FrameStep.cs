using System.Collections.Immutable;

namespace Tolvo.Engine;

/// <summary>A node of the frame loop: the loop itself, a phase, or a step that does something. Edits make new nodes.</summary>
/// <param name="Tag">The type by which the node is found again.</param>
public sealed record FrameStep(Type Tag, Action? Run = null)
{
    /// <summary>The nodes under this one, in the order they run; empty for a step that does something.</summary>
    public ImmutableArray<FrameStep> Steps { get; init; } = [];
}
