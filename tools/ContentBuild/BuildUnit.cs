namespace SundrelQuest.ContentBuild;

/// <summary>Sources that are built together, and whose outputs are built again only when one of them changes.</summary>
/// <param name="Key">Names the unit in the cache, such as "puppet Art/Cast/Barleyton".</param>
/// <param name="Sources">Paths under the content root.</param>
internal sealed record BuildUnit(string Key, IReadOnlyList<string> Sources, Action<BuildUnit, OutputFolder> Build);
