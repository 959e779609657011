using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Tolvo.Sprites;

namespace SundrelQuest.ContentBuild;

/// <summary>
/// How this build makes atlases, read from the atlas build settings in the content: the resolutions to paint, the shader of
/// the page materials, the clear edge round each picture and the naming of pages. Settings that ask for work this build
/// does not do stop it rather than being passed over.
/// </summary>
internal sealed class AtlasRecipe
{
    /// <summary>Where the settings live, under the content folder.</summary>
    public const string SettingsFile = "SpriteAtlases/AtlasBuildSettings.json";

    private const string BlendShader = "TolvoSprite/UnlitBlendColor";

    private AtlasRecipe(List<AtlasBuilderResolution> resolutions, TolvoSpriteAtlasBuildSettings settings, string shader, string text)
    {
        Resolutions = [.. resolutions.Select(resolution => ((double)(resolution.Scale * settings.ScaleFactor), resolution.MaxAtlasSize))];
        Settings = settings;
        Shader = shader;
        Text = text;
    }

    /// <summary>Largest scale first, with the largest side of a page that several layers share at each.</summary>
    public IReadOnlyList<(double Scale, int SharedPage)> Resolutions { get; }

    public TolvoSpriteAtlasBuildSettings Settings { get; }

    /// <summary>The shader that the material of every page names.</summary>
    public string Shader { get; }

    /// <summary>The settings as written, so that a change builds every atlas anew.</summary>
    public string Text { get; }

    /// <summary>Clear pixels kept round each picture, so that its edges blend smoothly when it is filtered.</summary>
    public int EdgePixels => Settings.FixBilinearFiltering ? Math.Max(Settings.BilinearFilteringPassCount, 0) : 0;

    /// <summary>Whether the empty edges of a picture are cut away before it is packed.</summary>
    public bool Trim => Settings.DiscardPaddedTransparency;

    public string PagePath(string atlasPath, double scale, int page) => Settings.UseResolutionInName
        ? $"{atlasPath}-{YamlText.Number(scale)}x-{page}"
        : $"{atlasPath}-{page}";

    /// <exception cref="BuildException">The settings are malformed or ask for something this build does not do.</exception>
    public static AtlasRecipe Read(string contentRoot)
    {
        var path = Path.Combine(contentRoot, SettingsFile);
        var text = File.Exists(path) ? File.ReadAllText(path) : "";
        var settings = new TolvoSpriteAtlasBuildSettings();
        List<AtlasBuilderResolution> resolutions = [];
        string? customShader = null;
        try
        {
            if (text.Length > 0 && JsonNode.Parse(text) is JsonObject file)
            {
                resolutions.AddRange(file["resolutions"]?.AsArray().Select(ReadResolution) ?? []);
                if (file["settings"] is JsonObject written)
                {
                    customShader = written["CustomShader"]?.GetValue<string>();
                    written.Remove("CustomShader");
                    TolvoSpriteAtlasBuildSettings.DeserializeJson(written.ToJsonString(), settings);
                }
            }
        }
        catch (Exception problem) when (problem is JsonException or InvalidOperationException or FormatException)
        {
            throw new BuildException(SettingsFile, 1, "The atlas build settings cannot be read: " + problem.Message);
        }

        // A builder with no resolution of its own builds the one it is given when it is made.
        if (resolutions.Count == 0)
        {
            resolutions.Add(new AtlasBuilderResolution());
        }

        var enabled = resolutions.Where(resolution => resolution.IsEnabled).OrderByDescending(resolution => resolution.Scale).ToList();
        Check(enabled, settings);
        return new AtlasRecipe(enabled, settings, ShaderOf(settings, customShader), text);
    }

    private static AtlasBuilderResolution ReadResolution(JsonNode? node)
    {
        var resolution = new AtlasBuilderResolution();
        if (node?["scale"] is { } scale)
        {
            resolution.Scale = scale.GetValue<float>();
        }

        if (node?["maxAtlasSize"] is { } size)
        {
            resolution.MaxAtlasSize = size.GetValue<int>();
        }

        if (node?["isEnabled"] is { } enabled)
        {
            resolution.IsEnabled = enabled.GetValue<bool>();
        }

        return resolution;
    }

    private static void Check(List<AtlasBuilderResolution> resolutions, TolvoSpriteAtlasBuildSettings settings)
    {
        string? refused = null;
        if (resolutions.Count == 0)
        {
            refused = "at least one resolution must be enabled";
        }
        else if (!settings.UseResolutionInName && resolutions.Count > 1)
        {
            refused = "pages of several resolutions need the resolution in their names";
        }
        else if (resolutions.Find(resolution => resolution.MaxAtlasSize < 64) is { } small)
        {
            refused = string.Create(CultureInfo.InvariantCulture, $"a page of {small.MaxAtlasSize} pixels is too small");
        }
        else if (settings.ScaleFactor <= 0f)
        {
            refused = "the scale factor must be above 0";
        }
        else if (!settings.PackAlgorithms.HasFlag(TolvoSpritePackingAlgorithm.BottomLeftRule))
        {
            refused = "this build packs by the bottom-left rule only";
        }
        else if (Unsupported(settings) is { } setting)
        {
            refused = setting + " is not done by this build";
        }

        if (refused is not null)
        {
            throw new BuildException(SettingsFile, 1, "Atlas build settings: " + refused + ".");
        }
    }

    private static string? Unsupported(TolvoSpriteAtlasBuildSettings settings) => settings switch
    {
        { UseDicing: true } => nameof(settings.UseDicing),
        { UsePvrtcExtraPadding: true } => nameof(settings.UsePvrtcExtraPadding),
        { NormalizeVertices: true } => nameof(settings.NormalizeVertices),
        { DetectIdentical: true } => nameof(settings.DetectIdentical),
        { UseDiscardColor: true } => nameof(settings.UseDiscardColor),
        { UseDithering: true } => nameof(settings.UseDithering),
        { UseSpriteGroups: true } => nameof(settings.UseSpriteGroups),
        { DeleteSourceTextures: true } => nameof(settings.DeleteSourceTextures),
        { AtlasCompression: not TolvoSpriteTextureCompression.Uncompressed } => nameof(settings.AtlasCompression),
        _ => null,
    };

    private static string ShaderOf(TolvoSpriteAtlasBuildSettings settings, string? customShader) => settings.ShaderType switch
    {
        TolvoSpriteShaderType.BlendAlpha => BlendShader,
        TolvoSpriteShaderType.Custom when !string.IsNullOrEmpty(customShader) => customShader,
        TolvoSpriteShaderType.Custom => throw new BuildException(SettingsFile, 1, "Atlas build settings: a custom shader needs CustomShader."),
        _ => throw new BuildException(SettingsFile, 1, "Atlas build settings: pages are painted with straight alpha, so ShaderType must be BlendAlpha or Custom."),
    };
}
