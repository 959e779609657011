using System.Diagnostics;

namespace Tolvo.Engine;

/// <summary>
/// The counters the engine keeps, by category and name: what the renderer drew last frame, the textures it holds, and what
/// memory holds.
/// </summary>
public static class ProfilerCounters
{
    private static readonly Dictionary<(ProfilerCategory, string), Func<long>> Known = new()
    {
        [(ProfilerCategory.Render, "Draw Calls Count")] = static () => Graphics.LastFrame.Batches,
        [(ProfilerCategory.Render, "Total Batches Count")] = static () => Graphics.LastFrame.Batches,
        [(ProfilerCategory.Render, "Render Pass Count")] = static () => Graphics.LastFrame.Passes,
        [(ProfilerCategory.Render, "Vertices Count")] = static () => Graphics.LastFrame.Vertices,
        [(ProfilerCategory.Render, "Triangles Count")] = static () => Graphics.LastFrame.Triangles,
        [(ProfilerCategory.Render, "Used Textures Count")] = static () => Graphics.Device?.TextureCount ?? 0,
        [(ProfilerCategory.Render, "Used Textures Bytes")] = static () => Graphics.Device?.TextureBytes ?? 0,
        [(ProfilerCategory.Memory, "GC Used Memory")] = static () => GC.GetTotalMemory(forceFullCollection: false),
        [(ProfilerCategory.Memory, "GC Reserved Memory")] = static () => GC.GetGCMemoryInfo().TotalCommittedBytes,
        [(ProfilerCategory.Memory, "System Used Memory")] = static () => Environment.WorkingSet,
        [(ProfilerCategory.Memory, "Total Used Memory")] = static () => Environment.WorkingSet,
        [(ProfilerCategory.Memory, "Total Reserved Memory")] = static () => Process.GetCurrentProcess().PrivateMemorySize64,
    };

    /// <summary>What reads a counter, or null for one this engine does not keep.</summary>
    public static Func<long>? Find(ProfilerCategory category, string name) => Known.GetValueOrDefault((category, name));
}
