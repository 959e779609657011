using System.Text;

namespace Tolvo.Engine;

/// <summary>A JSON, XML, text or binary file of the content.</summary>
public sealed class TextAsset(byte[] bytes) : EngineObject
{
    /// <summary>A text asset of the text's UTF-8 bytes, made in code.</summary>
    public TextAsset(string text) : this(Encoding.UTF8.GetBytes(text))
    {
    }

    /// <summary>The file's bytes as they are.</summary>
    public byte[] Bytes => bytes;

    /// <summary>The bytes as UTF-8, without a byte-order mark.</summary>
    public string Text => field ??= Encoding.UTF8.GetString(bytes).TrimStart('\uFEFF');

    private sealed class Importer : IAssetImporter
    {
        public IReadOnlyList<string> Extensions => [".json", ".xml", ".txt", ".bytes"];

        public Type AssetType => typeof(TextAsset);

        public EngineObject Import(ContentFile file) => new TextAsset(file.ReadBytes());
    }
}
