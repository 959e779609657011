using static SundrelQuest.GameEnums;

namespace SundrelQuest;

/// <summary>Finds the obstacles that a location can draw but that have no template to place, which would end its quests early.</summary>
public static class ObstacleTemplateCheck
{
    /// <summary>Each obstacle of the catalogue in the location that offers a microgame the game can play there, without its template.</summary>
    public static IEnumerable<ContentException> FindProblems(eLocation location)
    {
        var catalogue = ContentIndex.FilesAt(ObstacleManager.OBSTACLE_JSON_PATH).FirstOrDefault();
        if (catalogue is null)
        {
            yield break;
        }

        var lines = catalogue.ReadText().Split('\n');
        foreach (var obstacle in ObstacleManager.LoadObstacles())
        {
            var path = ObstacleController.TemplatePath(obstacle.ID);
            if (obstacle.Locations.Contains(location) && obstacle.Microgames.Exists(game => CanBePlayed(obstacle, game))
                && ContentIndex.FilesAt(path).Count == 0)
            {
                yield return new ContentException(
                    new SourceLine(catalogue.FullPath, LineOf(lines, obstacle.ID)),
                    $"{location.ToString().ToPascalCaseInvariant()} can draw the obstacle '{obstacle.ID}', but there is no template at {path}.");
            }
        }
    }

    /// <summary>A microgame can be played at the obstacle once the game has it and every microgame it is played together with.</summary>
    private static bool CanBePlayed(ObstacleData obstacle, GameSceneView.eMicrogame game) =>
        TemplateMicrogameState.HasTemplate(game)
        && (!obstacle.ComboMicrogameDependencies.TryGetValue(game, out var partners) || partners.TrueForAll(TemplateMicrogameState.HasTemplate));

    /// <summary>The line that opens the obstacle's entry, counted from 1; the first line when it cannot be found.</summary>
    private static int LineOf(string[] lines, string id)
    {
        var key = $"\"{id}\"";
        var index = Array.FindIndex(lines, line => line.TrimStart().StartsWith(key, StringComparison.Ordinal));
        return index < 0 ? 1 : index + 1;
    }
}
