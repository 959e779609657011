/*
 * Builds a bundle in a temporary folder and reads its property list and icon back from disk, and
 * checks that settings without a version are turned down. GameIdentity.Read turns the JSON into
 * the identity that MacBundle takes, so a refusal comes before there is a bundle at all. xUnit
 * makes a new instance for each test, so the two never share a folder, and Dispose deletes it.
 */
using System.Buffers.Binary;
using System.Xml.Linq;
using SundrelQuest.Tools.Release;

namespace SundrelQuest.Tools.Tests.Release;

/// <summary>Lays out a macOS bundle in a folder of its own and reads it as the Finder would.</summary>
public sealed class MacBundleTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("sundrel-bundle-test-").FullName;

    [Fact]
    public void TheBundleNamesItsProgramAndCarriesTheGamesIdentityAndIcon()
    {
        var settings = Path.Combine(_folder, "AppSettings.json");
        // The ampersand and angle brackets would break the property list's XML unless they are
        // escaped, and the numeric build number must come out as the text "7".
        File.WriteAllText(settings, """{"App.Name": "Tom & Bo's <Quest>", "App.Identifier": "com.example.quest", "App.Version": "2.1.0", "App.BuildNumber": 7}""");
        var png = Path.Combine(_folder, "Icon.png");
        File.WriteAllBytes(png, [0x89, (byte)'P', (byte)'N', (byte)'G', 1, 2, 3]);
        var bundle = new MacBundle(_folder, GameIdentity.Read(settings));

        Directory.CreateDirectory(bundle.ProgramFolder);
        bundle.Complete("Quest", png);

        Assert.Equal(Path.Combine(_folder, "Tom & Bo's <Quest>.app", "Contents", "MacOS"), bundle.ProgramFolder);
        var description = File.ReadAllBytes(Path.Combine(bundle.Root, "Contents", "Info.plist"));
        // A UTF-8 byte order mark would put 0xEF here instead of the opening bracket.
        Assert.Equal((byte)'<', description[0]);
        var entries = XDocument.Parse(System.Text.Encoding.UTF8.GetString(description)).Root!.Element("dict")!.Elements().ToList();
        // A property list's dict alternates keys and values, so element 2i names the value in
        // element 2i + 1.
        var values = Enumerable.Range(0, entries.Count / 2).ToDictionary(i => entries[2 * i].Value, i => entries[2 * i + 1].Value);
        Assert.Equal(
            ("Quest", "Tom & Bo's <Quest>", "com.example.quest", "2.1.0", "7"),
            (values["CFBundleExecutable"], values["CFBundleName"], values["CFBundleIdentifier"], values["CFBundleShortVersionString"],
                values["CFBundleVersion"]));

        var icon = File.ReadAllBytes(Path.Combine(bundle.Root, "Contents", "Resources", values["CFBundleIconFile"] + ".icns"));
        Assert.Equal("icns", System.Text.Encoding.ASCII.GetString(icon, 0, 4));
        // With the 7-byte picture the file has 23 bytes: this length covers them all, and the
        // entry's length at offset 12 reads 15, without the 8-byte file header.
        Assert.Equal(icon.Length, BinaryPrimitives.ReadInt32BigEndian(icon.AsSpan(4)));
        Assert.Equal(icon.Length - 8, BinaryPrimitives.ReadInt32BigEndian(icon.AsSpan(12)));
        Assert.Equal(File.ReadAllBytes(png), icon[16..]);
    }

    [Fact]
    public void SettingsWithoutTheGamesVersionAreRefused()
    {
        var settings = Path.Combine(_folder, "AppSettings.json");
        File.WriteAllText(settings, """{"App.Name": "Quest", "App.Identifier": "com.example.quest", "App.BuildNumber": 7}""");

        var refusal = Assert.Throws<ReleaseException>(() => GameIdentity.Read(settings));

        Assert.Contains("App.Version", refusal.Message, StringComparison.Ordinal);
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);
}
