/*
 * Checks that the colour ramps named by the game's constants, enums and dictionaries load and have
 * a usable gradient. Paths collects the resource paths, and the theory loads one per case and
 * inspects the texels of row 0. A separate fact follows a ramp to its use, on the renderers of a
 * rescued villager.
 */
using System.Globalization;

namespace SundrelQuest.Tests.Foundation;

/// <summary>Every colour ramp the game tints with is shipped, and each keeps the shape of the art it tints.</summary>
public sealed class ColorRampTests : EngineTest
{
    /// <summary>Each path the game loads a ramp from, built from the game's own tables so that a new entry is checked too.</summary>
    public static TheoryData<string> Paths()
    {
        var paths = new List<string>
        {
            FindMicrogame.CREST_RAMP_PATH,
            TelekinesisMicrogame.CREST_RAMP_PATH,
            IntroBanner.COLOR_RAMP_TEX_PATH,
            string.Format(CultureInfo.InvariantCulture, NibblemoteSkin.COLOR_RAM_PATH, 1),
        };
        // The file name comes from the enum member's name in Pascal case, so renaming a colour
        // also changes the path that must exist.
        paths.AddRange(Enum.GetValues<QuestGoalData.eColor>().Where(color => color != QuestGoalData.eColor.NONE)
            .Select(color => "ColorRamps/Quests/" + color.ToString().ToPascalCaseInvariant()));
        foreach (var id in CollectionQuestPayoffTackleState.CHARACTER_TO_ID.Values)
        {
            var backdrop = string.Format(CultureInfo.InvariantCulture, CharacterTackleInfo.COLOR_RAMP_PATH, id);
            paths.AddRange([backdrop, backdrop + CharacterTackleInfo.BEAM_COLOR_RAMP_SUFFIX]);
        }

        paths.AddRange(LoadingPanel.CHARACTER_TO_PANEL_RAMP.Values.Select(name => LoadingPanel.PANEL_RAMP_TEXTURES_PATH + name));
        return [.. paths.Distinct(StringComparer.Ordinal)];
    }

    [Theory]
    [MemberData(nameof(Paths))]
    public void ARampIsShippedAndBrightensFromAShadeToALight(string path)
    {
        var ramp = Resources.Load<Texture>(path);

        Assert.NotNull(ramp);
        Assert.InRange(ramp.Width, 2, int.MaxValue);
        var texels = Enumerable.Range(0, ramp.Width).Select(x => ramp.GetPixel(x, 0)).ToArray();
        Assert.All(texels, texel => Assert.Equal(1f, texel.A, 0.01f));
        // Each texel is compared with its right-hand neighbour, with 0.01 of slack: a step from
        // 0.50 to 0.495 passes, one from 0.50 to 0.48 fails.
        Assert.All(texels.Zip(texels.Skip(1)), pair => Assert.True(Grey(pair.Second) >= Grey(pair.First) - 0.01f, $"{path} darkens at {pair.Second}"));
        // The brightest channel is tested at the dark end and the dimmest at the light end, so a
        // saturated shade such as (0.2, 0, 0) and a tinted light such as (1, 1, 0.9) both pass.
        Assert.True(Math.Max(texels[0].R, Math.Max(texels[0].G, texels[0].B)) > 0.1f, $"{path} starts at black");
        Assert.True(Math.Min(texels[^1].R, Math.Min(texels[^1].G, texels[^1].B)) < 0.97f, $"{path} ends at white");
    }

    [Fact]
    public void ARescuedVillagerIsTintedByAQuestRamp()
    {
        Assert.All(QuestGoalData.DEFAULT_COLORS, color => Assert.NotNull(QuestGoalData.LoadColorRampTexture(color)));
        var villager = QuestGoalData.InstantiateGoalItem(QuestGoalData.eRescueItem.FEMALE)!.GetComponent<RescueGoalItem>()!;
        villager.Initialize();

        var body = villager.GetComponentsInChildren<Renderer>(includeInactive: true).Where(renderer => renderer.Name != "SilhouetteSprite").ToArray();
        Assert.NotEmpty(body);
        // One tinted renderer is enough, and the pattern rejects a missing texture as well as one
        // a single texel wide.
        Assert.Contains(body, renderer => renderer.Material.GetTexture(RescueGoalItem.RAMP_TEXTURE_PROPERTY) is { Width: >= 2 });
        Assert.Empty(Problems);
    }

    private static float Grey(Color color) => 0.299f * color.R + 0.587f * color.G + 0.114f * color.B;
}
