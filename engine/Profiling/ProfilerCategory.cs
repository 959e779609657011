namespace Tolvo.Engine;

/// <summary>The kinds of counter a recorder can read.</summary>
public enum ProfilerCategory
{
    Memory,
    Render,
}
