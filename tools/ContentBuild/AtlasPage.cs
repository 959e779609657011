namespace SundrelQuest.ContentBuild;

/// <summary>Where a painted layer went: its page and its top left corner there, in pixels.</summary>
internal sealed record AtlasPlace(PaintedLayer Painted, int Page, int X, int Y);

/// <summary>One texture of an atlas at one scale.</summary>
internal sealed record AtlasPage(int Width, int Height, IReadOnlyList<AtlasPlace> Places);
