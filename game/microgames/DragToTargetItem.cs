using Tolvo.Sprites;

namespace SundrelQuest;

/// <summary>A microgame item that the child drags onto its target.</summary>
public class DragToTargetItem : Component
{
    [Saved] public TolvoSprite? m_TargetSprite { get; set; }

    /// <summary>Called once, at the first successful snap to the target, and then cleared.</summary>
    public Action? OnSnapComplete { get; set; }
}
