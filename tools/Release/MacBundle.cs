using System.Buffers.Binary;
using System.Text;
using System.Xml;
using System.Xml.Linq;

namespace SundrelQuest.Tools.Release;

/// <summary>The application bundle that macOS opens from the Finder: the program in Contents/MacOS, with its description and icon.</summary>
internal sealed class MacBundle(string folder, GameIdentity game)
{
    private const string IconName = "SundrelQuest";

    /// <summary>The bundle itself, named as the Finder shows it.</summary>
    public string Root => Path.Combine(folder, game.Name + ".app");

    /// <summary>Where the program and its content go.</summary>
    public string ProgramFolder => Path.Combine(Root, "Contents", "MacOS");

    /// <summary>Writes the description that names the program, and the icon drawn from the game's own.</summary>
    /// <param name="iconPng">A 128 by 128 PNG.</param>
    public void Complete(string executable, string iconPng)
    {
        var resources = Directory.CreateDirectory(Path.Combine(Root, "Contents", "Resources"));
        File.WriteAllBytes(Path.Combine(resources.FullName, IconName + ".icns"), IconFile(File.ReadAllBytes(iconPng)));
        // macOS reads the description as plain UTF-8, with no byte-order mark before it.
        using var writer = XmlWriter.Create(
            Path.Combine(Root, "Contents", "Info.plist"), new XmlWriterSettings { Encoding = new UTF8Encoding(false), Indent = true });
        Describe(executable).Save(writer);
    }

    private XDocument Describe(string executable)
    {
        var entries = new (string Key, XElement Value)[]
        {
            ("CFBundleName", new XElement("string", game.Name)),
            ("CFBundleDisplayName", new XElement("string", game.Name)),
            ("CFBundleIdentifier", new XElement("string", game.Identifier)),
            ("CFBundleShortVersionString", new XElement("string", game.Version)),
            ("CFBundleVersion", new XElement("string", game.BuildNumber.ToString(System.Globalization.CultureInfo.InvariantCulture))),
            ("CFBundleExecutable", new XElement("string", executable)),
            ("CFBundleIconFile", new XElement("string", IconName)),
            ("CFBundlePackageType", new XElement("string", "APPL")),
            ("CFBundleInfoDictionaryVersion", new XElement("string", "6.0")),
            ("LSApplicationCategoryType", new XElement("string", "public.app-category.kids-games")),
            ("NSHighResolutionCapable", new XElement("true")),
        };
        return new XDocument(
            new XDocumentType("plist", "-//Apple//DTD PLIST 1.0//EN", "http://www.apple.com/DTDs/PropertyList-1.0.dtd", null),
            new XElement("plist", new XAttribute("version", "1.0"),
                new XElement("dict", entries.SelectMany(entry => new[] { new XElement("key", entry.Key), entry.Value }))));
    }

    /// <summary>An icon file holding the one PNG as its 128-pixel picture: a header, then a typed and sized entry.</summary>
    private static byte[] IconFile(byte[] png)
    {
        var file = new byte[16 + png.Length];
        "icns"u8.CopyTo(file);
        BinaryPrimitives.WriteInt32BigEndian(file.AsSpan(4), file.Length);
        "ic07"u8.CopyTo(file.AsSpan(8));
        BinaryPrimitives.WriteInt32BigEndian(file.AsSpan(12), 8 + png.Length);
        png.CopyTo(file, 16);
        return file;
    }
}
