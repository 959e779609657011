using YamlDotNet.RepresentationModel;

namespace SundrelQuest.Tests.Level;

/// <summary>The shipped formation, held at its running place, seen whole and friend by friend at 4:3 and 16:9.</summary>
public sealed class FormationFramingTests
{
    // What a standing friend covers around his place: the tail behind, the nose ahead, and the head above his feet.
    private const float Behind = 110f;
    private const float Ahead = 100f;
    private const float ReferenceWidth = 1366f;

    [Theory]
    [InlineData(1024, 2)]
    [InlineData(1024, 3)]
    [InlineData(1024, 4)]
    [InlineData(1024, 5)]
    [InlineData(1024, 6)]
    [InlineData(1366, 2)]
    [InlineData(1366, 6)]
    public void EveryFriendStandsInViewAndShowsHimself(int screenWidth, int groupSize)
    {
        var scene = LoadScene();
        var places = Places(scene);
        // The screen is as tall as the reference, so a world unit is a pixel and the home point keeps its share of the width.
        var home = X(Node(scene, "GameScene", "Movement", "Back")) * screenWidth / ReferenceWidth;
        var origin = home - MovementController.GroupSizeOffset(groupSize);
        var used = places.Skip(places.Count - groupSize).ToList();

        Assert.All(used, place =>
            Assert.InRange(origin + place.X, -screenWidth / 2f + Behind, screenWidth / 2f - Ahead));
        foreach (var (front, back) in used.Zip(used.Skip(1)))
        {
            // Neighbours stand apart, and the one behind stands higher, so his face clears the tail before him.
            Assert.True(front.X - back.X >= 90f, $"{front} and {back} stand too close");
            Assert.True(MathF.Abs(front.Y - back.Y) >= 60f, $"{front} and {back} stand at one height");
        }
    }

    private static List<Vector2> Places(YamlMappingNode scene)
    {
        var group = Node(scene, "GameScene", "Group");
        var children = (YamlMappingNode)group["children"];
        return [.. Enumerable.Range(1, 6).Select(i => (YamlMappingNode)children[$"A{i}"]).Select(place =>
            new Vector2(X(place), Coordinate(place, 1)))];
    }

    private static YamlMappingNode LoadScene()
    {
        var path = ContentFolders.Locate().Select(folder => Path.Combine(folder, "Scenes", "GameScene.scene.yaml")).First(File.Exists);
        var stream = new YamlStream();
        using var reader = new StreamReader(path);
        stream.Load(reader);
        return (YamlMappingNode)stream.Documents[0].RootNode;
    }

    private static YamlMappingNode Node(YamlMappingNode root, params string[] names) =>
        names.Aggregate(root, (node, name) => (YamlMappingNode)((YamlMappingNode)node["children"])[name]);

    private static float X(YamlMappingNode node) => Coordinate(node, 0);

    private static float Coordinate(YamlMappingNode node, int index) =>
        float.Parse(((YamlScalarNode)((YamlSequenceNode)node["position"])[index]).Value!, System.Globalization.CultureInfo.InvariantCulture);
}
