namespace Tolvo.Engine;

/// <summary>The kinds of counter a recorder can read.</summary>
public enum ProfilerCategory
{
    /// <summary>Counters of memory, in bytes.</summary>
    Memory,
    /// <summary>Counters of what the renderer drew in the last frame.</summary>
    Render,
}
