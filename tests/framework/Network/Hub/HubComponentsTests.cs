/*
 * Builds hub components by hand from scene objects and checks each on its own, without the hub
 * around it. MakeIcon wires the parts that UIIcon writes to, SetupIcon fills them, and
 * OnIconClicked reports through the ButtonTapped callback and the static telemetry. The band and
 * fade tests wire their own component, run it and then read the rectangle or colour it changed.
 */
using Tolvo.AgeGates;
using Tolvo.TolvoNetwork;
using Tolvo.UI;

namespace Tolvo.Tests.Network.Hub;

/// <summary>The small pieces of the hub's screens: icons that report taps, and the parts that fit themselves.</summary>
public sealed class HubComponentsTests : EngineTest
{
    [Fact]
    public void AnIconLeadingNowhereIgnoresTheTap_OneWithAStoreReportsIt()
    {
        // NOP has neither address nor store key, so its tap is dropped. WEB has an address here,
        // and ABC has only the store key passed to SetupIcon, which is enough even without a
        // creatives entry.
        DataAsset.Create<TolvoNetworkCreativesConfiguration>().LoadFromJsonString("""
            { "Creatives": { "WEB": { "Url": "https://example.com/web" }, "NOP": {} } }
            """);
        var tapped = new List<string>();
        var icons = new[] { ("NOP", ""), ("WEB", ""), ("ABC", "com.example.abc") }.Select(app =>
        {
            var icon = MakeIcon();
            icon.m_AssetType = TappableHubAsset.eType.Ico;
            icon.SetupIcon(new Texture(4, 4), app.Item2, "Apple", "Orchard", app.Item1, app.Item1 + "_hub_icon_128.png", 2);
            icon.ButtonTapped = record => tapped.Add(record.AppAcronym);
            return icon;
        }).ToList();

        // Tapped in order, so the static telemetry checked below holds the values of the last
        // reported tap, ABC.
        icons.ForEach(icon => icon.OnIconClicked());

        Assert.Equal(["WEB", "ABC"], tapped);
        Assert.Equal(("Ico", "ABC"), (UserActivity.GetValueForKey("cross_promo_type"), UserActivity.GetValueForKey("app_name")));
        Assert.Equal("ABC_hub_icon_128.png", AgeGateTelemetry.Properties["creative_name"]);
        Assert.Equal(("Apple", "Orchard"), (icons[2].m_AppNameLine1!.Value, icons[2].m_AppNameLine2!.Value));
    }

    [Fact]
    public void AnIconOnOneLineJoinsItsTitle_AndItsTextureGoesWithIt()
    {
        var icon = MakeIcon();
        // With SplitTitle off, both title lines go into the single label, joined by a space.
        icon.SplitTitle = false;
        var texture = new Texture(8, 4);

        icon.SetupIcon(texture, "key", "Apple", "Orchard", "ABC", "ABC_hub_icon_128.png", 1);
        Assert.Equal("Apple Orchard", icon.m_SingleLineAppName!.Value);
        Assert.Equal(new Vector2(8, 4), icon.m_IconImage!.Sprite!.Rect.Size);

        // The icon owns the texture it was given: after the next step it is destroyed too, so a
        // texture must not be shared with anything that outlives the icon.
        EngineObject.Destroy(icon.SceneObject);
        Step();
        Assert.True(texture.IsDestroyed);
    }

    [Fact]
    public void TheAdBandWidensToTheLeftBySixUnitsACharacter()
    {
        var band = SceneObject.Create<RectTransform>("Band");
        // Kept inactive until both fields are assigned, so the component doesn't start half wired.
        band.SetActive(false);
        var label = band.AddComponent<TUIText>();
        label.Value = "PUBLICITÉ!";
        var fillObject = SceneObject.Create<RectTransform>("Fill", band.Transform);
        var fill = fillObject.AddComponent<TUIImage>();
        ((RectTransform)fillObject.Transform).OffsetMin = new Vector2(-20f, -5f);
        var adText = band.AddComponent<UILocalizedAdText>();
        adText.m_AdText = label;
        adText.m_AdTextColorFill = fill;
        band.SetActive(true);

        adText.UpdateAdText();

        // The text has 10 characters, so the left edge moves from -20 by 10 * 6 to -80, while the
        // bottom offset stays at -5.
        Assert.Equal(new Vector2(-80f, -5f), ((RectTransform)fillObject.Transform).OffsetMin);
    }

    [Fact]
    public void AFadeInStartsClearAndIsOpaqueWithinFiveSeconds()
    {
        var imageObject = SceneObject.Create<RectTransform>("Close");
        var image = imageObject.AddComponent<Image>();
        image.Color = new Color(1f, 0.5f, 0f, 1f);
        var fade = imageObject.AddComponent<UIImageAlpha>();
        // The target is a private field, so it is set by reflection under its name; renaming the
        // field makes this lookup return null and the test throw.
        typeof(UIImageAlpha).GetField("_targetImage", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)!
            .SetValue(fade, image);

        fade.StartFadeIn();
        Step();
        // One step into the fade the alpha may have risen a little, so a small range is accepted
        // instead of exactly 0.
        Assert.InRange(image.Color.A, 0f, 0.05f);
        StepSeconds(4.8f);

        // The whole colour is compared, which shows that the fade changes only the alpha and ends
        // at exactly 1.
        Assert.Equal(new Color(1f, 0.5f, 0f, 1f), image.Color);
    }

    /// <summary>
    /// The image and each label need an object of their own, because SetupIcon writes to them
    /// through these fields; SplitTitle keeps its default until a test changes it.
    /// </summary>
    private static UIIcon MakeIcon()
    {
        var root = new SceneObject("Icon");
        var icon = root.AddComponent<UIIcon>();
        var holder = new SceneObject("Holder", root.Transform);
        icon.m_IconImage = SceneObject.Create<RectTransform>("Image", holder.Transform).AddComponent<Image>();
        icon.m_AppNameLine1 = SceneObject.Create<RectTransform>("Line1", root.Transform).AddComponent<Text>();
        icon.m_AppNameLine2 = SceneObject.Create<RectTransform>("Line2", root.Transform).AddComponent<Text>();
        icon.m_SingleLineAppName = SceneObject.Create<RectTransform>("Line", root.Transform).AddComponent<Text>();
        return icon;
    }
}
