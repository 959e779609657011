/*
 * Loads a structure table and a paths table from JSON, hands them to the static file manager, and
 * checks that a dotted key is resolved through the first into a name and through the second into a
 * path.
 */
using Tolvo.Downloads.Dlc;

namespace Tolvo.Tests.Downloads;

public sealed class DlcConfigurationTests : EngineTest
{
    [Fact]
    public void ResolvesANestedKeyThroughBothTablesAndSkipsMembersOfOtherKinds()
    {
        var structure = DataAsset.Create<StructureConfiguration>();
        structure.LoadFromJsonString("""{"places": {"meadow": {"music": "meadowSong", "size": 3}, "brook": "brookArt"}, "loose": "x", "list": [1]}""");
        var paths = DataAsset.Create<PathsConfiguration>();
        paths.LoadFromJsonString("""{"meadowSong": "Audio/Meadow.mp3", "brookArt": "", "count": 4, "other": true}""");
        Set(structure, paths);

        // Keys come out sorted. The number, the list and the top-level string yield none, and
        // brookArt is left out below because its path is empty.
        Assert.Equal(["places.brook", "places.meadow.music"], structure);
        Assert.Equal(["meadowSong"], paths);
        // places.meadow.music gives meadowSong, which gives Audio/Meadow.mp3.
        Assert.Equal("Audio/Meadow.mp3", FileManager.GetPath("places.meadow.music"));
        Assert.Empty(Problems);

        Assert.Equal("", FileManager.GetPath("places.brook"));
        Assert.Equal("", FileManager.GetPath("places.sky"));
        // An empty path and an unknown key each add one problem.
        Assert.Equal(2, Problems.Length);
    }

    private static void Set(StructureConfiguration structure, PathsConfiguration paths)
    {
        typeof(FileManager).GetProperty(nameof(FileManager.DLCStructure))!.SetValue(null, structure);
        typeof(FileManager).GetProperty(nameof(FileManager.DLCPaths))!.SetValue(null, paths);
    }
}
