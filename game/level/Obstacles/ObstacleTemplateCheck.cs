using static SundrelQuest.GameEnums;

namespace SundrelQuest;

/// <summary>
/// Finds the obstacles that a location can draw but that have no template to place, which would end its quests early, or no
/// skin for the location, which would leave nothing of them to see.
/// </summary>
public static class ObstacleTemplateCheck
{
    /// <summary>
    /// Each obstacle of the catalogue in the location that offers a microgame the game can play there, without its template or
    /// without a skin there.
    /// </summary>
    public static IEnumerable<ContentException> FindProblems(eLocation location)
    {
        var catalogue = ContentIndex.FilesAt(ObstacleManager.OBSTACLE_JSON_PATH).FirstOrDefault();
        if (catalogue is null)
        {
            yield break;
        }

        var lines = catalogue.ReadText().Split('\n');
        var place = location.ToString().ToPascalCaseInvariant();
        foreach (var obstacle in ObstacleManager.LoadObstacles())
        {
            var path = ObstacleController.TemplatePath(obstacle.ID);
            var line = new SourceLine(catalogue.FullPath, LineOf(lines, obstacle.ID));
            if (!obstacle.Locations.Contains(location))
            {
                if (DressesFor(path, location))
                {
                    yield return new ContentException(
                        line, $"The obstacle '{obstacle.ID}' has a skin for {place}, but its entry does not list {place} among its locations, so no level of {place} draws it.");
                }

                continue;
            }

            if (!obstacle.Microgames.Exists(game => CanBePlayed(obstacle, game)))
            {
                continue;
            }

            if (ContentIndex.FilesAt(path).Count == 0)
            {
                yield return new ContentException(line, $"{place} can draw the obstacle '{obstacle.ID}', but there is no template at {path}.");
            }
            else if (MissingSkin(path, location) is { } skin)
            {
                var drawn = $"{place} can draw the obstacle '{obstacle.ID}', but";
                yield return new ContentException(line, skin.Length == 0
                    ? $"{drawn} its template's skin loader has no skin for {place}: add one to {path}."
                    : $"{drawn} the skin its template's loader names for {place}, {skin}, is not there: write it, or mend the path in {path}.");
            }
        }
    }

    /// <summary>
    /// For an obstacle dressed by place that would show nothing of itself in the location, the path its skin loader names
    /// there, or empty when the loader names none; null when the skin is found or the obstacle is not dressed by place.
    /// </summary>
    private static string? MissingSkin(string path, eLocation location)
    {
        if (Resources.Load<ObstacleContext>(path) is not { SkinLoader: { } loader } template || !loader.Exists()
            || !loader.HasValues() || template.ReadSkinTemplate(location) is not null)
        {
            return null;
        }

        var key = location.ToString().ToPascalCaseInvariant();
        return loader.AssetPathList.Where(pair => pair.Key == key).Select(pair => pair.AssetPath).LastOrDefault() ?? "";
    }

    /// <summary>Whether the obstacle's template is dressed by place and its skin loader has a skin for the location.</summary>
    private static bool DressesFor(string path, eLocation location) =>
        ContentIndex.FilesAt(path).Count > 0 && Resources.Load<ObstacleContext>(path) is { SkinLoader: { } loader } template
        && loader.Exists() && loader.HasValues() && template.ReadSkinTemplate(location) is not null;

    /// <summary>A microgame can be played at the obstacle once the game has it and every microgame it is played together with.</summary>
    private static bool CanBePlayed(ObstacleData obstacle, GameSceneView.eMicrogame game) =>
        TemplateMicrogameState.HasTemplate(game)
        && (!obstacle.ComboMicrogameDependencies.TryGetValue(game, out var partners) || partners.TrueForAll(TemplateMicrogameState.HasTemplate));

    /// <summary>The catalogue's file and the line that opens the obstacle's entry there.</summary>
    public static SourceLine CatalogueLine(string id) =>
        ContentIndex.FilesAt(ObstacleManager.OBSTACLE_JSON_PATH).FirstOrDefault() is { } catalogue
            ? new SourceLine(catalogue.FullPath, LineOf(catalogue.ReadText().Split('\n'), id))
            : new SourceLine(ObstacleManager.OBSTACLE_JSON_PATH, 1);

    /// <summary>The line that opens the obstacle's entry, counted from 1; the first line when it cannot be found.</summary>
    private static int LineOf(string[] lines, string id)
    {
        var key = $"\"{id}\"";
        var index = Array.FindIndex(lines, line => line.TrimStart().StartsWith(key, StringComparison.Ordinal));
        return index < 0 ? 1 : index + 1;
    }
}
