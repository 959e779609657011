namespace Tolvo.Engine;

/// <summary>
/// A way of colouring pixels, written under "Shaders" in the content and referred to by its name. Every shader has
/// "_MainTex" and "_Color", and declares its other properties with their defaults.
/// </summary>
public sealed class Shader : DataAsset
{
    /// <summary>The name of the main texture property that every shader has.</summary>
    public const string MainTextureProperty = "_MainTex";
    /// <summary>The name of the colour property that every shader has.</summary>
    public const string ColorProperty = "_Color";

    private static Dictionary<string, Shader>? s_byName;

    [Saved] private List<string> _matrices = [];
    [Saved] private List<string> _textures = [];
    private ShaderProperty[]? _properties;

    /// <summary>The shader that multiplies the texture by the colour.</summary>
    public static Shader Default => field ??= Resources.Load<Shader>("Shaders/Default") ?? new Shader();

    /// <summary>The body of the function that gives a pixel's premultiplied colour.</summary>
    [Saved] public string Code { get; private set; } = "return texel * tint;";

    /// <summary>The declared properties, without the two that every shader has.</summary>
    public ReadOnlySpan<ShaderProperty> Properties => _properties ??=
    [
        .. Floats.Keys.Select(name => new ShaderProperty(name, ShaderPropertyKind.Float)),
        .. Colors.Keys.Select(name => new ShaderProperty(name, ShaderPropertyKind.Color)),
        .. Vectors.Keys.Select(name => new ShaderProperty(name, ShaderPropertyKind.Vector)),
        .. _matrices.Select(name => new ShaderProperty(name, ShaderPropertyKind.Matrix)),
        .. _textures.Select(name => new ShaderProperty(name, ShaderPropertyKind.Texture)),
    ];

    [Saved] internal Dictionary<string, float> Floats { get; private set; } = [];

    [Saved] internal Dictionary<string, Color> Colors { get; private set; } = [];

    [Saved] internal Dictionary<string, Vector4> Vectors { get; private set; } = [];

    /// <summary>Every shader of the content.</summary>
    public static IReadOnlyCollection<Shader> All => ByName.Values;

    private static Dictionary<string, Shader> ByName =>
        s_byName ??= Resources.LoadAll<Shader>("Shaders").ToDictionary(shader => shader.Name);

    /// <summary>The shader of that name, or null.</summary>
    public static Shader? Find(string? name) => ByName.GetValueOrDefault(name ?? "");

    /// <summary>Whether it declares the property, or it is one of the two that every shader has.</summary>
    public bool HasProperty(string name)
    {
        foreach (var property in Properties)
        {
            if (property.Name == name)
            {
                return true;
            }
        }

        return name is MainTextureProperty or ColorProperty;
    }

    private sealed class Converter : IValueConverter
    {
        public bool Converts(Type type) => type == typeof(Shader);

        public object Read(ContentNode node, Type type, ValueReader reader) =>
            Find(node.AsText()) ?? throw node.Error($"There is no shader named '{node.AsText()}'.");
    }
}
