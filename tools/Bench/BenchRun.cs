using SundrelQuest.Tools.Autoplay;

namespace SundrelQuest.Tools.Bench;

/// <summary>What a bench run measured as the robot played.</summary>
/// <param name="Renderer">What OpenGL said it draws with.</param>
/// <param name="MemoryAtQuestEnds">The process's memory once the map stood open again after each quest, in bytes.</param>
/// <param name="FirstFrameMs">From the engine's start to the first frame drawn and done.</param>
/// <param name="BareFirstFrameMs">From the bare loop's first use of the display to its first frame drawn and done.</param>
/// <param name="PeakTextureBytes">The most that the display's copies of textures took, the bare loop's among them.</param>
internal sealed record BenchRun(
    string Renderer, RunReport Report, FrameLog Frames, IReadOnlyList<long> MemoryAtQuestEnds,
    double FirstFrameMs, double BareFirstFrameMs, long PeakTextureBytes);
