namespace SundrelQuest.ContentBuild;

/// <summary>What a run of the content build did.</summary>
public sealed record BuildSummary(int Units, int Built, int Removed, IReadOnlyList<string> Problems, long Milliseconds);
