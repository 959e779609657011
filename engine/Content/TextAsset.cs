using System.Text;

namespace Tolvo.Engine;

/// <summary>A JSON, XML, text or binary file of the content.</summary>
public sealed class TextAsset(byte[] bytes) : EngineObject
{
    public TextAsset(string text) : this(Encoding.UTF8.GetBytes(text))
    {
    }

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
