namespace Tolvo.Debugging.Dashboard.Statistics.Profilers;

/// <summary>A counter of what the renderer drew in the last frame, as the engine counts it.</summary>
public abstract class RenderRecorder(string key) : TolvoProfilerRecorder
{
    /// <summary>The engine counter's name, given by each kind.</summary>
    public override string Key => key;

    /// <summary>Counted among the renderer's counters.</summary>
    protected override ProfilerCategory Category => ProfilerCategory.Render;
}

/// <summary>A memory counter, shown in megabytes.</summary>
public abstract class MemoryRecorder(string key) : TolvoProfilerRecorder
{
    /// <summary>The engine counter's name, given by each kind.</summary>
    public override string Key => key;

    /// <summary>Counted among the memory counters.</summary>
    protected override ProfilerCategory Category => ProfilerCategory.Memory;

    /// <summary>The mean in megabytes, where the engine counts bytes.</summary>
    public override double GetAsAverage() => BytesToMb(base.GetAsAverage());
}

// One class a counter: the class's full name is the id that the tab's buttons report and the launch list saves.
/// <summary>The memory the audio system holds, in megabytes.</summary>
public sealed class AudioReservedMemoryRecorder() : MemoryRecorder("Audio Reserved Memory");
/// <summary>The memory the audio system uses, in megabytes.</summary>
public sealed class AudioUsedMemoryRecorder() : MemoryRecorder("Audio Used Memory");
/// <summary>The draw calls of the last frame.</summary>
public sealed class DrawCallsCountRecorder() : RenderRecorder("Draw Calls Count");
/// <summary>The memory the garbage-collected heap holds, in megabytes.</summary>
public sealed class GcReservedMemoryRecorder() : MemoryRecorder("GC Reserved Memory");
/// <summary>The memory the garbage-collected heap uses, in megabytes.</summary>
public sealed class GcUsedMemoryRecorder() : MemoryRecorder("GC Used Memory");
/// <summary>The memory the graphics driver holds, in megabytes.</summary>
public sealed class GfxReservedMemoryRecorder() : MemoryRecorder("Gfx Reserved Memory");
/// <summary>The memory the graphics driver uses, in megabytes.</summary>
public sealed class GfxUsedMemoryRecorder() : MemoryRecorder("Gfx Used Memory");
/// <summary>The bytes of index buffers uploaded in the last frame.</summary>
public sealed class IndexBufferUploadInFrameBytesRecorder() : RenderRecorder("Index Buffer Upload In Frame Bytes");
/// <summary>The index buffers uploaded in the last frame.</summary>
public sealed class IndexBufferUploadInFrameCountRecorder() : RenderRecorder("Index Buffer Upload In Frame Count");
/// <summary>The memory the profiler holds, in megabytes.</summary>
public sealed class ProfilerReservedMemoryRecorder() : MemoryRecorder("Profiler Reserved Memory");
/// <summary>The memory the profiler uses, in megabytes.</summary>
public sealed class ProfilerUsedMemoryRecorder() : MemoryRecorder("Profiler Used Memory");
/// <summary>The bytes that render textures take.</summary>
public sealed class RenderTexturesBytesRecorder() : RenderRecorder("Render Textures Bytes");
/// <summary>How often the render target changed in the last frame.</summary>
public sealed class RenderTexturesChangesCountRecorder() : RenderRecorder("Render Textures Changes Count");
/// <summary>The render textures alive.</summary>
public sealed class RenderTexturesCountRecorder() : RenderRecorder("Render Textures Count");
/// <summary>The render passes of the last frame.</summary>
public sealed class RenderPassCountRecorder() : RenderRecorder("Render Pass Count");
/// <summary>The objects that cast shadows in the last frame.</summary>
public sealed class ShadowCastersCountRecorder() : RenderRecorder("Shadow Casters Count");
/// <summary>The memory the whole process uses, in megabytes.</summary>
public sealed class SystemUsedMemoryRecorder() : MemoryRecorder("System Used Memory");
/// <summary>The batches the renderer drew in the last frame.</summary>
public sealed class TotalBatchesCountRecorder() : RenderRecorder("Total Batches Count");
/// <summary>All the memory the engine holds, in megabytes.</summary>
public sealed class TotalReservedMemoryRecorder() : MemoryRecorder("Total Reserved Memory");
/// <summary>All the memory the engine uses, in megabytes.</summary>
public sealed class TotalUsedMemoryRecorder() : MemoryRecorder("Total Used Memory");
/// <summary>The triangles drawn in the last frame.</summary>
public sealed class TrianglesCountRecorder() : RenderRecorder("Triangles Count");
/// <summary>The bytes that GPU buffers take.</summary>
public sealed class UsedBuffersBytesRecorder() : RenderRecorder("Used Buffers Bytes");
/// <summary>The GPU buffers in use.</summary>
public sealed class UsedBuffersCountRecorder() : RenderRecorder("Used Buffers Count");
/// <summary>The bytes that textures in use take.</summary>
public sealed class UsedTexturesBytesRecorder() : RenderRecorder("Used Textures Bytes");
/// <summary>The textures in use.</summary>
public sealed class UsedTexturesCountRecorder() : RenderRecorder("Used Textures Count");
/// <summary>The bytes of vertex buffers uploaded in the last frame.</summary>
public sealed class VertexBufferUploadInFrameBytesRecorder() : RenderRecorder("Vertex Buffer Upload In Frame Bytes");
/// <summary>The vertex buffers uploaded in the last frame.</summary>
public sealed class VertexBufferUploadInFrameCountRecorder() : RenderRecorder("Vertex Buffer Upload In Frame Count");
/// <summary>The vertices drawn in the last frame.</summary>
public sealed class VerticesCountRecorder() : RenderRecorder("Vertices Count");
/// <summary>The memory video playback holds, in megabytes.</summary>
public sealed class VideoReservedMemoryRecorder() : MemoryRecorder("Video Reserved Memory");
/// <summary>The memory video playback uses, in megabytes.</summary>
public sealed class VideoUsedMemoryRecorder() : MemoryRecorder("Video Used Memory");
