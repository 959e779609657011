/*
 * Checks the JSON that CloudRequest builds for reading and updating a table, and how answers are
 * decoded, without starting the engine. Each body carries its table as a JSON string in "content",
 * so Content parses twice. Values then takes the values as raw JSON, where quotes tell text from
 * numbers. One test passes an update's content on to DecodeTable to check the round trip.
 */
using System.Text.Json.Nodes;
using Tolvo.Cloud;
using Tolvo.Tests.Core;

namespace Tolvo.Tests.Online;

/// <summary>What cloud saving puts on the wire and reads back, and how its patterns match.</summary>
public sealed class CloudWireTests
{
    /// <summary>
    /// A star counts only as the first or last character; with one in the middle, or none, nothing
    /// matches, not even the same name.
    /// </summary>
    [Theory]
    [InlineData("Quest*", "Quest1", true)]
    [InlineData("Quest*", "MyQuest", false)]
    [InlineData("*Count", "StarCount", true)]
    [InlineData("Qu*st", "Quest", false)]
    [InlineData("Quest", "Quest", false)]
    public void PatternsMatchAtOneEndOnly(string pattern, string name, bool matches) =>
        Assert.Equal(matches, TableKey.IsKeyWildcardValid(pattern, name));

    [Fact]
    public void AReadSendsEmptiedValuesWithoutPatternsAndAnUpdateSendsStringsInBase64()
    {
        var table = new TableKey("Progress",
        [
            new KeyValue { KeyName = "Quests", Type = KeyValue.StringType, Value = "Été" },
            new KeyValue { KeyName = "Stars", Type = KeyValue.IntType, Value = "12" },
            new KeyValue { KeyName = "*_Count", Type = KeyValue.IntType, IsWildcard = true },
        ]);

        var read = Content(CloudRequest.PutBody("public", "", "", "read", table));
        var update = Content(CloudRequest.PutBody("public", "private", "Accounts", "update", table));

        // The pattern key is left out, and the real values are replaced by an empty string or 0,
        // according to type.
        Assert.Equal(["\"\"", "0"], Values(read));
        // The text is sent as Base64 of its UTF-8 bytes, and the number travels as a string.
        Assert.Equal([$"\"{Convert.ToBase64String("Été"u8.ToArray())}\"", "\"12\""], Values(update));
        Assert.Equal(
            ["KeyName", "Type", "Value", "IsEncrypted", "ForceSend", "CancelRead", "Undeclared", "IsWildcard", "CanBeUploaded", "HasICloudPair"],
            ((JsonObject)update["SaveKeys"]![0]!).Select(member => member.Key));
        var decoded = CloudRequest.DecodeTable(update.ToJsonString(), "update")!;
        Assert.Equal(["Été", "12"], decoded.SaveKeys.Select(key => key.Value));
    }

    /// <summary>
    /// Text that is not JSON, a table without SaveKeys and a single undecodable value each void the
    /// whole answer.
    /// </summary>
    [Theory]
    [InlineData("<html>")]
    [InlineData("""{"TableName": "Progress"}""")]
    [InlineData("""{"TableName": "Progress", "SaveKeys": [{"KeyName": "Quests", "Type": "STRING", "Value": "not Base64!"}]}""")]
    public void AGarbledAnswerIsNoTable(string answer) => Assert.Null(CloudRequest.DecodeTable(answer, "read"));

    [Fact]
    public void AnEntryWithoutAValueIsDropped()
    {
        var table = CloudRequest.DecodeTable("""{"TableName": "P", "SaveKeys": [{"KeyName": "A", "Type": "INT"}, {"KeyName": "B", "Type": "INT", "Value": 3}]}""", "read");

        // A has no value and is dropped, while the number 3 of B is kept as text.
        Assert.Equal("3", Assert.Single(table!.SaveKeys).Value);
    }

    /// <summary>
    /// Culture-bound formatting would send 1,5 where the decimal sign is a comma.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cultures.All), MemberType = typeof(Cultures))]
    public void NumbersGoAsInvariantText(string culture)
    {
        var table = new TableKey("P", [new KeyValue { KeyName = "Speed", Type = KeyValue.FloatType, Value = 1.5f }]);

        var body = Cultures.Under(culture, () => Content(CloudRequest.PutBody("u", "p", "a", "update", table)));

        Assert.Equal(["\"1.5\""], Values(body));
    }

    private static JsonObject Content(string body) =>
        (JsonObject)JsonNode.Parse(JsonNode.Parse(body)!["content"]!.GetValue<string>())!;

    private static string[] Values(JsonObject content) =>
        [.. ((JsonArray)content["SaveKeys"]!).Select(key => key!["Value"]!.ToJsonString())];
}
