namespace Tolvo.Debugging.Dashboard.Statistics.Profilers;

/// <summary>A counter of what the renderer drew in the last frame, as the engine counts it.</summary>
public abstract class RenderRecorder(string key) : TolvoProfilerRecorder
{
    public override string Key => key;

    protected override ProfilerCategory Category => ProfilerCategory.Render;
}

/// <summary>A memory counter, shown in megabytes.</summary>
public abstract class MemoryRecorder(string key) : TolvoProfilerRecorder
{
    public override string Key => key;

    protected override ProfilerCategory Category => ProfilerCategory.Memory;

    public override double GetAsAverage() => BytesToMb(base.GetAsAverage());
}

// One class a counter: the class's full name is the id that the tab's buttons report and the launch list saves.
public sealed class AudioReservedMemoryRecorder() : MemoryRecorder("Audio Reserved Memory");
public sealed class AudioUsedMemoryRecorder() : MemoryRecorder("Audio Used Memory");
public sealed class DrawCallsCountRecorder() : RenderRecorder("Draw Calls Count");
public sealed class GcReservedMemoryRecorder() : MemoryRecorder("GC Reserved Memory");
public sealed class GcUsedMemoryRecorder() : MemoryRecorder("GC Used Memory");
public sealed class GfxReservedMemoryRecorder() : MemoryRecorder("Gfx Reserved Memory");
public sealed class GfxUsedMemoryRecorder() : MemoryRecorder("Gfx Used Memory");
public sealed class IndexBufferUploadInFrameBytesRecorder() : RenderRecorder("Index Buffer Upload In Frame Bytes");
public sealed class IndexBufferUploadInFrameCountRecorder() : RenderRecorder("Index Buffer Upload In Frame Count");
public sealed class ProfilerReservedMemoryRecorder() : MemoryRecorder("Profiler Reserved Memory");
public sealed class ProfilerUsedMemoryRecorder() : MemoryRecorder("Profiler Used Memory");
public sealed class RenderTexturesBytesRecorder() : RenderRecorder("Render Textures Bytes");
public sealed class RenderTexturesChangesCountRecorder() : RenderRecorder("Render Textures Changes Count");
public sealed class RenderTexturesCountRecorder() : RenderRecorder("Render Textures Count");
public sealed class RenderPassCountRecorder() : RenderRecorder("Render Pass Count");
public sealed class ShadowCastersCountRecorder() : RenderRecorder("Shadow Casters Count");
public sealed class SystemUsedMemoryRecorder() : MemoryRecorder("System Used Memory");
public sealed class TotalBatchesCountRecorder() : RenderRecorder("Total Batches Count");
public sealed class TotalReservedMemoryRecorder() : MemoryRecorder("Total Reserved Memory");
public sealed class TotalUsedMemoryRecorder() : MemoryRecorder("Total Used Memory");
public sealed class TrianglesCountRecorder() : RenderRecorder("Triangles Count");
public sealed class UsedBuffersBytesRecorder() : RenderRecorder("Used Buffers Bytes");
public sealed class UsedBuffersCountRecorder() : RenderRecorder("Used Buffers Count");
public sealed class UsedTexturesBytesRecorder() : RenderRecorder("Used Textures Bytes");
public sealed class UsedTexturesCountRecorder() : RenderRecorder("Used Textures Count");
public sealed class VertexBufferUploadInFrameBytesRecorder() : RenderRecorder("Vertex Buffer Upload In Frame Bytes");
public sealed class VertexBufferUploadInFrameCountRecorder() : RenderRecorder("Vertex Buffer Upload In Frame Count");
public sealed class VerticesCountRecorder() : RenderRecorder("Vertices Count");
public sealed class VideoReservedMemoryRecorder() : MemoryRecorder("Video Reserved Memory");
public sealed class VideoUsedMemoryRecorder() : MemoryRecorder("Video Used Memory");
