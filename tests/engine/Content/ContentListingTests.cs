/*
 * Checks that Restart lists the content folders afresh, even where the folders' write times give
 * no sign of a change. The constructor adds a temporary root to the content folders, Write fills
 * it, and Listed reads the index back as paths without extensions.
 */
namespace Tolvo.Engine.Tests.Content;

/// <summary>Each start of the app finds the files that the content's folders hold then, however recently they changed.</summary>
public sealed class ContentListingTests : EngineTest
{
    private readonly string _root = Directory.CreateTempSubdirectory("tolvo-root-").FullName;

    public ContentListingTests() => Options = Options with { ContentFolders = [.. Options.ContentFolders, _root] };

    private string Deep => Path.Combine(_root, "Listed", "Deep");

    public override void Dispose()
    {
        base.Dispose();
        Directory.Delete(_root, recursive: true);
    }

    [Fact]
    public void AStartFindsWhatChangedInAFolderOfALongUnchangedRoot()
    {
        Write("Listed/Deep/a.txt");
        Write("Listed/b.txt");
        // The enumeration leaves out the root itself, so it is appended. With old times
        // everywhere, the later edits in Deep renew only Deep's time, and a look at the root or at
        // Listed alone would miss them.
        foreach (var folder in Directory.EnumerateDirectories(_root, "*", SearchOption.AllDirectories).Append(_root))
        {
            Directory.SetLastWriteTimeUtc(folder, new DateTime(2020, 1, 1, 0, 0, 0, DateTimeKind.Utc));
        }

        Restart();
        Assert.Equal(["Listed/Deep/a", "Listed/b"], Listed());

        Write("Listed/Deep/c.txt");
        File.Delete(Path.Combine(Deep, "a.txt"));
        Restart();

        Assert.Equal(["Listed/Deep/c", "Listed/b"], Listed());
    }

    [Fact]
    public void AStartFindsAFileAddedWithinTheFileClocksTickOfTheLastStart()
    {
        Write("Listed/Deep/a.txt");
        var written = Directory.GetLastWriteTimeUtc(Deep);
        Restart();

        Write("Listed/Deep/b.txt");
        // Putting the old time back makes the folder look untouched, as when b.txt comes within
        // one clock tick.
        Directory.SetLastWriteTimeUtc(Deep, written);
        Restart();

        Assert.Equal(["Listed/Deep/a", "Listed/Deep/b"], Listed());
    }

    private static string[] Listed() => [.. ContentIndex.PathsUnder("Listed")];

    private void Write(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.Combine(_root, path))!);
        File.WriteAllText(Path.Combine(_root, path), path);
    }
}
