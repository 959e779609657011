using System.Reflection;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Tolvo.Sprites;

/// <summary>How an atlas is built from its pictures: blending, packing, padding, dicing, tolerances and storage.</summary>
public sealed class TolvoSpriteAtlasBuildSettings
{
    public const int DefaultMaxVerticesCount = 2;

    // Declaration order is the saved order and the order of the JSON form.
    private static readonly FieldInfo[] Fields = typeof(TolvoSpriteAtlasBuildSettings)
        .GetFields(BindingFlags.Instance | BindingFlags.Public).OrderBy(field => field.MetadataToken).ToArray();

    [Saved] public TolvoSpriteShaderType ShaderType = TolvoSpriteShaderType.BlendAlpha;
    [Saved] public Shader? CustomShader;
    [Saved] public bool FixBilinearFiltering = true;
    [Saved] public int BilinearFilteringPassCount = 1;
    [Saved] public float ScaleFactor = 1f;
    [Saved] public TolvoSpritePackingAlgorithm PackAlgorithms = TolvoSpritePackingAlgorithm.BottomLeftRule;
    [Saved] public bool DiscardPaddedTransparency = true;
    [Saved] public bool UsePvrtcExtraPadding;
    [Saved] public int PvrtcExtraPadding = 9;
    [Saved] public bool UseDicing;
    [Saved] public bool NormalizeVertices;
    [Saved] public int MaxVerticesCount = DefaultMaxVerticesCount;
    [Saved] public bool DetectIdentical;
    [Saved] public float ColorTolerance = 0.02f;
    [Saved] public float AlphaTolerance = 0.05f;
    [Saved] public bool CanCreateMultipleAtlases = true;
    [Saved] public TolvoSpriteTextureCompression AtlasCompression = TolvoSpriteTextureCompression.Uncompressed;
    [Saved] public bool UseDithering;
    [Saved] public Color32 DiscardColor = new(255, 0, 255, 255);
    [Saved] public Color32 DiscardColorTolerance = new(0, 0, 0, 0);
    [Saved] public bool AutoSyncFiles = true;
    [Saved] public bool UseDiscardColor;
    [Saved] public bool UseResolutionInName = true;
    [Saved] public bool OverlapVertices = true;
    [Saved] public bool DeleteSourceTextures;
    [Saved] public bool UseSpriteGroups;
    [Saved] public bool IsInitialized;

    /// <summary>Takes every field of the other settings; a custom shader is shared, not looked up again by name.</summary>
    public void CopyFrom(TolvoSpriteAtlasBuildSettings other)
    {
        foreach (var field in Fields)
        {
            field.SetValue(this, field.GetValue(other));
        }
    }

    public TolvoSpriteAtlasBuildSettings Copy()
    {
        var copy = new TolvoSpriteAtlasBuildSettings();
        copy.CopyFrom(this);
        return copy;
    }

    /// <summary>One member per field, named as the field; colours as [r, g, b, a] and the shader by its name.</summary>
    public static string SerializeToJson(TolvoSpriteAtlasBuildSettings settings)
    {
        var json = new JsonObject();
        foreach (var field in Fields)
        {
            json[field.Name] = field.GetValue(settings) switch
            {
                Shader shader => JsonValue.Create(shader.Name),
                Color32 colour => new JsonArray(colour.R, colour.G, colour.B, colour.A),
                Enum value => JsonValue.Create(Convert.ToInt32(value, System.Globalization.CultureInfo.InvariantCulture)),
                var value => JsonSerializer.SerializeToNode(value),
            };
        }

        return json.ToJsonString();
    }

    /// <summary>Overwrites the fields that the text names; the others keep their values.</summary>
    /// <exception cref="JsonException">The text is not a settings object.</exception>
    public static void DeserializeJson(string json, TolvoSpriteAtlasBuildSettings settingsToOverwrite)
    {
        var members = JsonNode.Parse(json) as JsonObject ?? throw new JsonException("Atlas build settings must be a JSON object.");
        foreach (var field in Fields)
        {
            if (members.TryGetPropertyValue(field.Name, out var member))
            {
                field.SetValue(settingsToOverwrite, Read(member, field.FieldType));
            }
        }
    }

    private static object? Read(JsonNode? member, Type type)
    {
        if (type == typeof(Shader))
        {
            return member?.GetValue<string>() is { } name ? Shader.Find(name) : null;
        }

        if (type == typeof(Color32))
        {
            var channels = member!.AsArray().Select(channel => channel!.GetValue<byte>()).ToArray();
            return new Color32(channels[0], channels[1], channels[2], channels[3]);
        }

        return type.IsEnum ? Enum.ToObject(type, member!.GetValue<int>()) : member.Deserialize(type);
    }
}
