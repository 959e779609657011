using System.Globalization;
using YamlDotNet.RepresentationModel;

namespace SundrelQuest.Tests.Microgames.Dance;

/// <summary>
/// The shipped ways of the dance's notes, walked at every shipped obstacle that dances, on a wide and on a squarer screen,
/// against the level's home button: a child reaching for a note must not tap Home instead.
/// </summary>
public sealed class DanceNoteWayTests : GameTest
{
    /// <summary>The clear space a small finger needs between a note's touch circle and the home button's.</summary>
    private const float Margin = 40f;
    private const float ReferenceWidth = 1366f;

    [Theory]
    [InlineData(1366)]
    [InlineData(1024)]
    public void NoNoteComesNearTheHomeButtonAlongAnyWayAtAnyDancingObstacle(int width)
    {
        var (home, homeRadius) = HomeButton(width);
        var dance = Load("Prefabs/Microgames/Dance/Dance").GetComponentInChildren<NoteController>()!;
        var noteRadius = Load("Prefabs/Microgames/Dance/DanceNote").GetComponentInChildren<CircleCollider2D>()!.Radius;
        // The screen is as tall as the world's 768 units, so a world unit is a pixel.
        var halfWidth = width / 2f;
        var obstacles = DancingObstacles().ToList();
        Assert.NotEmpty(dance.Paths);
        Assert.Contains(obstacles, obstacle => obstacle.Name == "Nibblemotes");

        var near = new List<string>();
        foreach (var obstacle in obstacles)
        {
            // The microgame is laid out in the frame of the obstacle's state that plays it, and the pan ends with the
            // obstacle's focus on the right edge of the screen.
            var frame = obstacle.GetComponentInChildren<DanceMicrogameState>()!.Transform.Position;
            var middle = new Vector2(obstacle.FocusPosition.X - halfWidth, 0f);
            foreach (var path in dance.Paths)
            {
                // The points the note drifts through, as it samples its way.
                var closest = GenericFunctions.SamplePath(path, DanceNote.BEZIER_RATIO)
                    .Select(point => (point + frame).XY - middle)
                    .Where(point => MathF.Abs(point.X) < halfWidth + noteRadius)
                    .Select(point => Vector2.Distance(point, home) - noteRadius - homeRadius)
                    .DefaultIfEmpty(float.MaxValue).Min();
                if (closest < Margin)
                {
                    near.Add($"{obstacle.Name} {path.SceneObject.Name}: {closest:0}");
                }
            }
        }

        Assert.True(near.Count == 0, string.Join('\n', near));
    }

    /// <summary>Every shipped obstacle whose states hold a dance, made at the world's origin.</summary>
    private static IEnumerable<ObstacleContext> DancingObstacles() =>
        ContentFolders.Locate().Select(folder => Path.Combine(folder, "Prefabs", "Obstacles")).Where(Directory.Exists)
            .SelectMany(folder => Directory.EnumerateFiles(folder, "*.yaml"))
            .Where(file => File.ReadAllText(file).Contains(nameof(DanceMicrogameState), StringComparison.Ordinal))
            .Order(StringComparer.Ordinal)
            .Select(file =>
            {
                var obstacle = Load("Prefabs/Obstacles/" + Path.GetFileNameWithoutExtension(file)).GetComponent<ObstacleContext>()!;
                obstacle.Name = Path.GetFileNameWithoutExtension(file);
                return obstacle;
            });

    /// <summary>
    /// The home button's middle and touch radius on the screen, from the middle of the screen: it keeps its share of the
    /// width and its height.
    /// </summary>
    private static (Vector2 Middle, float Radius) HomeButton(int width)
    {
        var path = ContentFolders.Locate().Select(folder => Path.Combine(folder, "Scenes", "GameScene.scene.yaml")).First(File.Exists);
        var stream = new YamlStream();
        using (var reader = new StreamReader(path))
        {
            stream.Load(reader);
        }

        var root = (YamlMappingNode)stream.Documents[0].RootNode;
        var home = new[] { "GameScene", "Home" }.Aggregate(root, (node, name) => (YamlMappingNode)((YamlMappingNode)node["children"])[name]);
        var button = Load(((YamlScalarNode)home["base"]).Value!).GetComponent<CircleCollider2D>()!;
        return (new Vector2(Number(home, "position", 0) * width / ReferenceWidth, Number(home, "position", 1)),
            button.Radius * Number(home, "scale", 0));
    }

    private static float Number(YamlMappingNode node, string key, int index) =>
        float.Parse(((YamlScalarNode)((YamlSequenceNode)node[key])[index]).Value!, CultureInfo.InvariantCulture);

    private static SceneObject Load(string path) =>
        (SceneObject)EngineObject.Instantiate(Resources.Load<SceneObject>(path)!);
}
