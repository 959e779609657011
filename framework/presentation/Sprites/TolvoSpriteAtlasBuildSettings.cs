using System.Reflection;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Tolvo.Sprites;

/// <summary>How an atlas is built from its pictures: blending, packing, padding, dicing, tolerances and storage.</summary>
public sealed class TolvoSpriteAtlasBuildSettings
{
    /// <summary>The vertex limit that new settings start with.</summary>
    public const int DefaultMaxVerticesCount = 2;

    // Declaration order is the saved order and the order of the JSON form.
    private static readonly FieldInfo[] Fields = typeof(TolvoSpriteAtlasBuildSettings)
        .GetFields(BindingFlags.Instance | BindingFlags.Public).OrderBy(field => field.MetadataToken).ToArray();

    /// <summary>The kind of shader the pages' material draws with.</summary>
    [Saved] public TolvoSpriteShaderType ShaderType = TolvoSpriteShaderType.BlendAlpha;

    /// <summary>The shader used when <see cref="ShaderType"/> is custom.</summary>
    [Saved] public Shader? CustomShader;

    /// <summary>Whether each picture's edge pixels are repeated outwards, so that filtering does not bleed in its neighbours.</summary>
    [Saved] public bool FixBilinearFiltering = true;

    /// <summary>How many pixels of edge are repeated around each picture.</summary>
    [Saved] public int BilinearFilteringPassCount = 1;

    /// <summary>A factor on every resolution's scale; it must be above 0.</summary>
    [Saved] public float ScaleFactor = 1f;

    /// <summary>The ways of packing pictures onto a page that may be tried.</summary>
    [Saved] public TolvoSpritePackingAlgorithm PackAlgorithms = TolvoSpritePackingAlgorithm.BottomLeftRule;

    /// <summary>Whether the transparent border of each picture is cut away.</summary>
    [Saved] public bool DiscardPaddedTransparency = true;

    /// <summary>Whether pages get the extra padding that some compressed formats need; the content build refuses it.</summary>
    [Saved] public bool UsePvrtcExtraPadding;

    /// <summary>The extra padding, in pixels, when <see cref="UsePvrtcExtraPadding"/> is set.</summary>
    [Saved] public int PvrtcExtraPadding = 9;

    /// <summary>Whether pictures are cut into square cells and only the cells that show are kept; the content build refuses it.</summary>
    [Saved] public bool UseDicing;

    /// <summary>Whether sprite vertices are normalised; the content build refuses it.</summary>
    [Saved] public bool NormalizeVertices;

    /// <summary>The limit on the vertices of a sprite's outline.</summary>
    [Saved] public int MaxVerticesCount = DefaultMaxVerticesCount;

    /// <summary>Whether identical pictures share one place on the page; the content build refuses it.</summary>
    [Saved] public bool DetectIdentical;

    /// <summary>How far colours may differ for two pictures to count as identical.</summary>
    [Saved] public float ColorTolerance = 0.02f;

    /// <summary>How far opacities may differ for two pictures to count as identical.</summary>
    [Saved] public float AlphaTolerance = 0.05f;

    /// <summary>Whether pictures that do not fit go onto further pages.</summary>
    [Saved] public bool CanCreateMultipleAtlases = true;

    /// <summary>How the pages are stored; the content build takes only uncompressed pages.</summary>
    [Saved] public TolvoSpriteTextureCompression AtlasCompression = TolvoSpriteTextureCompression.Uncompressed;

    /// <summary>Whether colours are dithered when stored in fewer bits; the content build refuses it.</summary>
    [Saved] public bool UseDithering;

    /// <summary>A colour that counts as transparent when <see cref="UseDiscardColor"/> is set.</summary>
    [Saved] public Color32 DiscardColor = new(255, 0, 255, 255);

    /// <summary>How far a colour may differ from <see cref="DiscardColor"/> and still count as it.</summary>
    [Saved] public Color32 DiscardColorTolerance = new(0, 0, 0, 0);

    /// <summary>Whether the atlas is built again when its pictures change.</summary>
    [Saved] public bool AutoSyncFiles = true;

    /// <summary>Whether <see cref="DiscardColor"/> counts as transparent; the content build refuses it.</summary>
    [Saved] public bool UseDiscardColor;

    /// <summary>Whether page files carry their resolution in their names, which several resolutions need.</summary>
    [Saved] public bool UseResolutionInName = true;

    /// <summary>Whether sprites' outlines may overlap on the page where they are transparent.</summary>
    [Saved] public bool OverlapVertices = true;

    /// <summary>Whether the source pictures are deleted after a build; the content build refuses it.</summary>
    [Saved] public bool DeleteSourceTextures;

    /// <summary>Whether the picture groups are packed apart; the content build refuses it.</summary>
    [Saved] public bool UseSpriteGroups;

    /// <summary>Whether the settings were set up for a new builder or moved over from an older save.</summary>
    [Saved] public bool IsInitialized;

    /// <summary>Takes every field of the other settings; a custom shader is shared, not looked up again by name.</summary>
    public void CopyFrom(TolvoSpriteAtlasBuildSettings other)
    {
        foreach (var field in Fields)
        {
            field.SetValue(this, field.GetValue(other));
        }
    }

    /// <summary>A new settings object with every field of these.</summary>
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
