/*
 * Checks a JSON-backed data asset from finding its file to reading, changing and writing its
 * members, together with the JSON text utilities. A path is first chosen by key and platform, then
 * loaded from resources or disk, and the parsed top object becomes the table that the getters
 * read. The nested setter works on any such table without an asset. Problems are mostly logged
 * rather than thrown, so many tests compare the log lines that begin with the asset's prefix.
 */
using System.Collections;
using Tolvo.Core;

namespace Tolvo.Tests.Core;

public sealed class JsonFileTests : EngineTest
{
    private readonly JsonFile _file = DataAsset.Create<JsonFile>();

    /// <summary>
    /// Filtered anew on each read, so it reflects what was logged up to then and leaves out lines
    /// from other sources.
    /// </summary>
    private string[] JsonFileLines => [.. Logs.Select(entry => entry.Message).Where(message => message.StartsWith("JsonFile: ", StringComparison.Ordinal))];

    /// <summary>
    /// Each row says which copies exist, then gives the expected path and the number of warnings.
    /// Only falling back from the platform's copy to the plain one is logged; finding neither gives
    /// null without a line.
    /// </summary>
    [Theory]
    [InlineData(true, true, "Configs/Audio_GooglePlay", 0)]
    [InlineData(false, true, "Configs/Audio", 1)]
    [InlineData(true, false, "Configs/Audio_GooglePlay", 0)]
    [InlineData(false, false, null, 0)]
    public void TheAppsOwnCopyIsThePlatformsWhenThereIsOne(bool platformCopy, bool plainCopy, string? path, int lines)
    {
        if (platformCopy)
        {
            AddContent("Configs/Audio_GooglePlay.json", "{}");
        }

        if (plainCopy)
        {
            AddContent("Configs/Audio.json", "{}");
        }

        Assert.Equal(path, JsonFile.DefaultPathWithKey("Audio", appendPlatform: true));
        Assert.Equal(lines, JsonFileLines.Length);
        Assert.Equal(plainCopy ? "Configs/Audio" : null, JsonFile.DefaultPathWithKey("Audio", appendPlatform: false));
    }

    [Fact]
    public void AProjectIdentifierNamesThePlatformCopy()
    {
        AddContent("ProjectNaming/UniqueProjectIdentifier.yaml", "type: UniqueProjectIdentifier\nuniqueIdentifier: P\n");
        AddContent("Configs/Audio_GooglePlay.json", "{}");
        AddContent("Configs/Audio.json", "{}");

        // With an identifier the name sought ends in _GooglePlay_P. The copy for the platform
        // alone is passed over although it exists, and the plain one is used.
        Assert.Equal("Configs/Audio", JsonFile.DefaultPathWithKey("Audio", appendPlatform: true));
        Assert.Equal(["JsonFile: Could not find file for Audio at default path for _GooglePlay_P. Using default. (iOS)."], JsonFileLines);
        AddContent("Configs/Audio_GooglePlay_P.json", "{}");
        // The copy added in between is found by the same call, so the earlier fallback was not
        // remembered.
        Assert.Equal("Configs/Audio_GooglePlay_P", JsonFile.DefaultPathWithKey("Audio", appendPlatform: true));
    }

    [Fact]
    public void LoadsFromResourcesAndFilesAndKeepsItsTableWhenOneIsMissing()
    {
        AddContent("Configs/Audio_GooglePlay.json", "{\"volume\": 0.5}");
        var cached = Path.Combine(DataFolder, "Music.json");
        Directory.CreateDirectory(DataFolder);
        File.WriteAllText(cached, "{\"volume\": 0.25}");

        _file.Initialize("Configs/Audio_GooglePlay");
        // The key is the file name without its folder and platform suffix.
        Assert.Equal(("Audio", 0.5f), (_file.FileKey, _file.GetFloatValue("volume")));

        _file.Initialize("Configs/Missing");
        _file.Initialize(Path.Combine(DataFolder, "Missing.json"));
        _file.Initialize(DataFolder);
        _file.Initialize("");
        // The failed loads keep the table, hence still 0.5, but the key follows the path tried and
        // now names the data folder. The empty path changes nothing and logs nothing, which is why
        // four calls leave three lines.
        Assert.Equal(("data", 0.5f), (_file.FileKey, _file.GetFloatValue("volume")));
        Assert.Equal(
            ["JsonFile: Could not Load json Data File From Resources: Configs/Missing",
                $"JsonFile: Could not Load json Data File: {Path.Combine(DataFolder, "Missing.json")}",
                $"JsonFile: Could not Load json Data File: {DataFolder}"],
            JsonFileLines);

        _file.Initialize(cached);
        Assert.Equal(("Music", 0.25f, cached), (_file.FileKey, _file.GetFloatValue("volume"), _file.DataFilePath));
    }

    [Fact]
    public void CharacterReferencesAreDecodedBeforeParsing()
    {
        // Hexadecimal digits may be in either case. Codes are cut to 16 bits: 65601 is 65536 + 65,
        // so it gives the letter A, as does 10041 in hexadecimal. References with wrong digits, no
        // digits or no closing semicolon stay as they are.
        _file.ParseFromString("{\"a\": \"&#233;&#xE9;&#xe9;&#65601;&#x10041;\", \"b\": \"&#ab; &#x; &#12\"}");

        Assert.Equal("éééAA", _file.GetStringValue("a"));
        Assert.Equal("&#ab; &#x; &#12", _file.GetStringValue("b"));
        // The flag selects one notation, so a decimal reference is left alone when hexadecimal
        // ones are asked for.
        Assert.Equal("x&y", JsonFile.DecodeHtmlChars("x&#38;y", hexadecimal: false));
        Assert.Equal("x&#38;y", JsonFile.DecodeHtmlChars("x&#38;y", hexadecimal: true));
    }

    [Fact]
    public void GettersGiveTheDefaultForAMissingMemberAndThrowForAnotherKind()
    {
        _file.ParseFromString("{\"up\": 2.9, \"down\": -2.9, \"name\": \"Ash\", \"none\": null, \"on\": true, \":hash\": \"h1\"}");

        // Fractions are cut towards zero, giving 2 and -2; rounding would give 3 and -3.
        Assert.Equal((2, -2, 7), (_file.GetIntValue("up"), _file.GetIntValue("down"), _file.GetIntValue("gone", 7)));
        Assert.Equal((2.9, 2.9f), (_file.GetDoubleValue("up"), _file.GetFloatValue("up")));
        // A member that holds null gives null; the default is only for a member that is missing.
        Assert.Equal(("Ash", null, "x"), (_file.GetStringValue("name"), _file.GetStringValue("none"), _file.GetStringValue("gone", "x")));
        Assert.Equal((true, true), (_file.GetBoolValue("on"), _file.GetBoolValue("gone", true)));
        Assert.Equal(("h1", true, false), (_file.GetHash(), _file.ContainsKey("up"), _file.ContainsKey("gone")));
        Assert.Throws<InvalidCastException>(() => _file.GetIntValue("name"));
        Assert.Throws<InvalidCastException>(() => _file.GetStringValue("up"));
        Assert.Throws<InvalidCastException>(() => _file.GetBoolValue("up"));
        Assert.Equal(6, _file.GetAllKeys().Count);
        // With true the members are written sorted by key, so the text does not depend on the
        // order of the hash table.
        Assert.Equal("{\":hash\":\"h1\", \"down\":-2.9, \"name\":\"Ash\", \"none\":null, \"on\":true, \"up\":2.9}", _file.ToJson(true));
    }

    [Theory]
    [InlineData("[1, 2]")]
    [InlineData("{broken")]
    [InlineData("\"text\"")]
    [InlineData("{\"a\": -}")]
    [InlineData("{\"a\": \"\\u00zz\"}")]
    public void ADocumentWithoutATopObjectHasNoMembers(string json)
    {
        // Gives the table a member first, to show that a document that fails to parse empties it.
        // A file that fails to load, by contrast, leaves the table alone.
        _file.ParseFromString("{\"a\": 1}");

        _file.ParseFromString(json);

        Assert.Equal((0, "", 5, false), (_file.GetAllKeys().Count, _file.GetHash(), _file.GetIntValue("a", 5), _file.ContainsKey("a")));
    }

    [Fact]
    public void AnEmptyDocumentHasNoTableUntilItIsAskedFor()
    {
        _file.ParseFromString("");

        // Read before Values, since without a table the text is empty, not a pair of braces.
        // Values then gives an empty table instead of null.
        Assert.Equal(("", 3, 0), (_file.ToJson(), _file.GetIntValue("a", 3), _file.GetAllKeys().Count));
        Assert.Empty(_file.Values);
    }

    [Theory]
    [MemberData(nameof(Cultures.All), MemberType = typeof(Cultures))]
    public void TheNestedSetterReplacesEntriesKeepingTheirKind(string culture) => Cultures.Under(culture, () =>
    {
        // Decoded numbers are doubles, and the setter converts each new value to the kind of the
        // entry it replaces. The point in 1.5 must be read alike in all the cultures.
        var table = "{\"a\": {\"b\": 1, \"on\": false, \"name\": \"x\", \"list\": [\"p\", \"q\"], \"t\": {}}, \"Items\": [1, 2], \"rows\": [{\"v\": 1}, 7, {\"v\": 2}]}"
            .HashtableFromJson();
        var a = (Hashtable)table["a"]!;

        JsonFile.SetNestedValue("a.b", table, "1.5");
        JsonFile.SetNestedValue("a.on", table, 1);
        JsonFile.SetNestedValue("a.name", table, 2.5);
        // The key does not exist, and the setter only replaces entries, so nothing is added.
        JsonFile.SetNestedValue("a.c", table, 5);
        JsonFile.SetNestedValue("Items[1]", table, "9");
        // The index is past the end of the list, so the call changes nothing.
        JsonFile.SetNestedValue("Items[5]", table, "9");
        // A path through a list without an index reaches each table in it: both rows get 3, and
        // the 7 between them is skipped.
        JsonFile.SetNestedValue("rows.v", table, "3");
        // The text is split at the commas and not trimmed, so the second item keeps its trailing
        // space.
        JsonFile.SetNestedValue("a.list", table, "r,s ,t");
        // A text of this form leaves the list as it is, so it still holds 1 and 9 at the end.
        JsonFile.SetNestedValue("Items", table, "ArrayList[2]");
        // The path goes on below b, which holds a number and no table, so b keeps its 1.5.
        JsonFile.SetNestedValue(new Queue<string>(["a", "b", "deeper"]), table, 8);
        JsonFile.SetNestedValue((string?)null, table, 1);

        Assert.Equal((1.5, true, "2.5", false), (a["b"], a["on"], a["name"], a.ContainsKey("c")));
        Assert.Equal([1.0, 9.0], (ArrayList)table["Items"]!);
        Assert.Equal([3.0, 3.0], ((ArrayList)table["rows"]!).OfType<Hashtable>().Select(row => row["v"]));
        Assert.Equal(["r", "s ", "t"], (ArrayList)a["list"]!);
    });

    [Fact]
    public void TheNestedSetterWarnsOfWhatItCannotSet()
    {
        var table = "{\"n\": 1, \"t\": {}}".HashtableFromJson();

        JsonFile.SetNestedValue("n", table, "many");
        JsonFile.SetNestedValue("t", table, "x");

        // A value that cannot be converted leaves the old one in place and costs a warning that
        // names the value and the wanted type.
        Assert.Equal(1.0, table["n"]);
        Assert.Equal(2, JsonFileLines.Length);
        Assert.StartsWith("JsonFile: Unable to convert \"many\" to \"Double\". ", JsonFileLines[0], StringComparison.Ordinal);
        Assert.Equal("JsonFile: Type \"System.Collections.Hashtable\" is unsupported. Supported types: ArrayList, String, ValueType.",
            JsonFileLines[1]);
    }

    [Fact]
    public void TheMapperUtilitiesCheckFlattenAndFormat()
    {
        // The text is cut at the first null character, so a later one does not matter.
        Assert.Equal("{\"a\":1}", JsonUtility.SanitizeDataServerJson("{\"a\":1}\0signature\0more"));
        Assert.Equal("plain", JsonUtility.SanitizeDataServerJson("plain"));
        // The part after the null character is dropped before the check, so a signed document
        // counts as valid.
        Assert.True(JsonUtility.IsValid("{\"a\":[1]}\0sig"));
        Assert.False(JsonUtility.IsValid("{\"a\":"));
        // Nesting this deep must end in a plain false, and with the cut-off document above it
        // makes the two logged problems.
        Assert.False(JsonUtility.IsValid(new string('[', 10_000)));
        Assert.Equal(2, Problems.Length);
        // An empty list or object has no leaves, so it is kept under its own path, as a.b[1] and
        // a.e show; otherwise it would vanish from the result.
        Assert.Equal(["a.b[0].c", "a.b[1]", "a.e", "f"],
            JsonUtility.FlattenJson("{\"a\": {\"b\": [{\"c\": 1}, []], \"e\": {}}, \"f\": \"g\"}").Keys.Order(StringComparer.Ordinal));
        Assert.Equal("{\n    \"a\": [\n        1\n    ]\n}", JsonUtility.Format("{\"a\": [1]}", prettyPrint: true));
        Assert.Equal("{\"a\":[1]}", JsonUtility.Format("{ \"a\" : [ 1 ] }", prettyPrint: false));
        Assert.Null(JsonUtility.Format(null, true));
    }
}
