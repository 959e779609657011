/*
 * Writes records through a JsonLinesLog into a temporary folder of its own and reads the files
 * back, to check the limits on a record's size and on the file's.
 */
using System.Text.Json;
using Tolvo.Desktop.StandIns;

namespace Tolvo.Desktop.Tests.StandIns;

public sealed class JsonLinesLogTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("tolvo-kit-").FullName;

    private string LogFile => Path.Combine(_folder, "kit", "events.jsonl");

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void RecordsAreCutShortAndTheFileMovesAsideWhenFull()
    {
        var log = new JsonLinesLog(LogFile, maxBytes: 4096);
        var crowd = Enumerable.Range(0, 100).ToDictionary(i => $"key{i}", i => (object?)i);
        var caller = new Dictionary<string, object?> { ["text"] = new string('a', 1000), ["crowd"] = crowd, ["list"] = new List<int>(Enumerable.Range(0, 100)) };

        log.Add(caller);
        // Emptying the dictionary between Add and Flush shows that Add took its own copy of the
        // entries, as the line must still hold MaxEntries of them.
        crowd.Clear();
        log.Flush();

        using (var line = JsonDocument.Parse(File.ReadAllLines(LogFile).Single()))
        {
            var root = line.RootElement;
            // The one character over the limit is the mark left where the text was cut.
            Assert.Equal(JsonLinesLog.MaxTextLength + 1, root.GetProperty("text").GetString()!.Length);
            Assert.Equal(JsonLinesLog.MaxEntries, root.GetProperty("crowd").EnumerateObject().Count());
            Assert.Equal(JsonLinesLog.MaxEntries, root.GetProperty("list").GetArrayLength());
        }

        for (var i = 0; i < 20; i++)
        {
            log.Add(new() { ["text"] = new string('b', 200) });
        }

        log.Flush();
        Assert.InRange(new FileInfo(LogFile).Length, 1, 4096);
        // Length throws for a missing file, so this also proves that the full log was moved to the
        // name ending in ".1".
        Assert.InRange(new FileInfo(LogFile + ".1").Length, 1, 4096);
    }
}
