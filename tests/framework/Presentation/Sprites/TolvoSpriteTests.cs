/*
 * Checks what a TolvoSprite shows as its sprite, atlas, colour, material and screen scale change,
 * and how it loads and releases materials. Most tests write an atlas with the inherited Atlas
 * helper, hand it to a CountingSprite through Sprite, and read the mesh width, which is 10 (i + 1)
 * s for sprite i at scale s. Other tests build sprites from scene text, where a renderer's own
 * material or a stored id matters. Step lets frames pass for work that is not done at once, such
 * as animated values and the release of materials.
 */
using System.Reflection;
using Tolvo.Sprites;

namespace Tolvo.Tests.Presentation.Sprites;

public sealed class TolvoSpriteTests : AtlasTest
{
    [Fact]
    public void SpritesSwitchByNameAndIdWithTheFirstForUnknownNamesAndNoRebuildForTheSameOne()
    {
        var sprite = Sprite(Atlas("Letters", [1f], ["a", "b", "c"]));
        Assert.Equal(10f, Width(sprite));

        sprite.SwitchSprite("b");
        Assert.Equal((1, 20f), (sprite.SpriteId, Width(sprite)));
        var builds = sprite.Builds;
        sprite.SpriteId = 1;
        // The atlas has ids 0 to 2, so 3 is ignored, as is 1, which is already shown; the build
        // count must not move for either.
        sprite.SpriteId = 3;
        Assert.Equal((builds, 20f), (sprite.Builds, Width(sprite)));

        sprite.SwitchSprite("z");
        Assert.Equal((0, 10f), (sprite.SpriteId, Width(sprite)));
        sprite.CurrentSprite = "y";
        Assert.Equal(("a", 10f), (sprite.CurrentSprite, Width(sprite)));
        // A negative id throws, unlike one that is too large. A sprite without an atlas reports -1
        // itself, so that value can be read but not assigned.
        Assert.Throws<ArgumentOutOfRangeException>(() => sprite.SpriteId = -1);
        Assert.Equal(-1, Spawn<TolvoSprite>().SpriteId);
    }

    [Fact]
    public void SwitchingAtlasesWaitsForTheNextBuildUnlessASpriteIsGiven()
    {
        var sprite = Sprite(Atlas("First", [1f], ["a", "b"]));
        var second = Atlas("Second", [1f], ["p", "q", "r"]);

        sprite.SwitchCollection(second);
        var untilBuilt = Width(sprite);
        // Naming a sprite along with the atlas builds at once: id 2 is "r", 30 wide, with no step
        // between.
        sprite.SwitchCollectionAndSprite(second, 2);

        Assert.Equal(10f, untilBuilt);
        Assert.Equal(("r", 30f), (sprite.CurrentSprite, Width(sprite)));
        sprite.SwitchCollectionAndSprite(Atlas("Third", [1f], ["s", "t"]), "t");
        Assert.Equal(20f, Width(sprite));
    }

    [Fact]
    public void AnOldNumericIdDrawsNothingUntilCopiedFromAnAtlasThatKnowsItsVersion()
    {
        Atlas("Numbered", [1f], ["a", "b", "c", "d"]);
        // Only the id is stored, with no sprite name. The loaded template stays without a mesh,
        // and instantiating it turns id 3 into the name "d", whose width is 4 * 10 = 40.
        AddContent("Fixtures/Legacy.yaml", "TolvoSprite: {atlasData: Fixtures/Numbered, spriteId: 3}");
        var template = Resources.Load<TolvoSprite>("Fixtures/Legacy")!;

        var copy = EngineObject.Instantiate(template);

        Assert.Null(template.GetComponent<MeshFilter>());
        Assert.Equal(("d", 3, 40f), (copy.CurrentSprite, copy.SpriteId, Width(copy)));
    }

    [Theory]
    [InlineData(0.000005f, false)]
    [InlineData(0.0001f, true)]
    public void AColourThatBarelyDiffersIsIgnored(float change, bool applies)
    {
        var sprite = Sprite(Atlas("Tinted", [1f], ["a"]));
        sprite.Color = new Color(0.5f, 0.5f, 0.5f, 0.5f);

        // A change of 0.000005 leaves the old colour in place, while 0.0001 is stored and reaches
        // the mesh.
        sprite.Color = new Color(0.5f, 0.5f, 0.5f, 0.5f + change);

        Assert.Equal(applies, sprite.Alpha != 0.5f);
        Assert.All(sprite.GetComponent<MeshFilter>()!.Mesh!.Colors, color => Assert.Equal(sprite.Color, color));
        sprite.Color = sprite.Color with { R = 0f };
        // Near zero a step of 0.00001, twice the one ignored in the first case, must still be
        // stored.
        sprite.Color = sprite.Color with { R = 0.00001f };
        Assert.Equal(0.00001f, sprite.Color.R);
    }

    [Fact]
    public void WithoutVertexColoursTheMeshStaysWhite()
    {
        var sprite = Sprite(Atlas("Plain", [1f], ["a"]));

        sprite.UseVertexColor = false;
        // Colour and alpha are still remembered while vertex colours are off: the mesh holds no
        // colours now, yet shows red at alpha 0.2 as soon as they are turned on.
        sprite.Color = Color.Red;
        sprite.Alpha = 0.2f;

        Assert.Empty(sprite.GetComponent<MeshFilter>()!.Mesh!.Colors);
        sprite.UseVertexColor = true;
        Assert.All(sprite.GetComponent<MeshFilter>()!.Mesh!.Colors, color => Assert.Equal(Color.Red with { A = 0.2f }, color));
    }

    [Fact]
    public void SpritesShareThePagesMaterialAndACustomMaterialKeepsOnlyTakingThePage()
    {
        var atlas = Atlas("Pages", [1f], ["a", "b"]);
        var page = Resources.Load<Material>("Fixtures/Pages-1x")!;
        page.MainTexture = new Texture(2, 2);
        var plain = Sprite(atlas);
        // This renderer brings a material of its own, so the sprite counts as not using the
        // original material. It may take the page's picture but must keep Glow.
        var fancy = Build("""
            MeshRenderer: {material: {type: Material, name: Glow}}
            TolvoSprite: {atlasData: Fixtures/Pages}
            """).GetComponent<TolvoSprite>()!;

        // The switch forces another build, which must neither replace Glow with the page nor lose
        // the page's picture.
        fancy.SwitchSprite("b");

        Assert.Same(page, plain.MeshRenderer!.SharedMaterial);
        Assert.Equal("Glow", fancy.MeshRenderer!.SharedMaterial!.Name);
        Assert.Same(page.MainTexture, fancy.MeshRenderer.SharedMaterial.MainTexture);
        Assert.False(fancy.IsUsingOriginalMaterial);
    }

    [Fact]
    public void SpritesWithoutAMaterialOfTheirOwnEachTakeTheirNewAtlasPageAndLeaveTheOldOneAlone()
    {
        Atlas("First", [1f], ["a"]);
        var firstPage = Resources.Load<Material>("Fixtures/First-1x")!;
        // The picture is kept in a variable so that the end of the test can tell whether a switch
        // wrote another one into the shared page.
        var firstPicture = firstPage.MainTexture = new Texture(2, 2);
        Atlas("Left", [1f], ["a"]);
        Atlas("Right", [1f], ["a"]);
        // The renderer is listed without a material, and both sprites come from this one base, so
        // anything wrongly shared between them would show after they part.
        AddContent("Fixtures/Portrait.yaml", "MeshRenderer: {}\nTolvoSprite: {atlasData: Fixtures/First, currentSprite: a}");
        var left = Build("base: Fixtures/Portrait").GetComponent<TolvoSprite>()!;
        var right = Build("base: Fixtures/Portrait").GetComponent<TolvoSprite>()!;
        Assert.Same(firstPage, left.MeshRenderer!.SharedMaterial);

        left.SwitchCollectionAndSprite(Resources.Load<TolvoSpriteAtlasData>("Fixtures/Left"), 0);
        right.SwitchCollectionAndSprite(Resources.Load<TolvoSpriteAtlasData>("Fixtures/Right"), 0);

        Assert.Same(Resources.Load<Material>("Fixtures/Left-1x"), left.MeshRenderer.SharedMaterial);
        Assert.Same(Resources.Load<Material>("Fixtures/Right-1x"), right.MeshRenderer!.SharedMaterial);
        // Changing atlas must swap the renderer's material and not repaint the old page, which is
        // a shared asset.
        Assert.Same(firstPicture, firstPage.MainTexture);
        Assert.True(left.IsUsingOriginalMaterial);
    }

    [Fact]
    public void ASpriteThatChangesAtlasLeavesThePageOfTheOthersOnTheOldAtlasAlone()
    {
        // Pictures of one name in several atlases, such as a character's picture in each character's atlas.
        var first = Atlas("Before", [1f], ["Picture"]);
        // The sprite has the same name and the same id 0 in both atlases, so the atlas is all that
        // tells the two apart.
        var second = Atlas("After", [1f], ["Picture"]);
        var (before, after) = (Resources.Load<Material>("Fixtures/Before-1x")!, Resources.Load<Material>("Fixtures/After-1x")!);
        (before.MainTexture, after.MainTexture) = (new Texture(2, 2), new Texture(4, 4));
        // Remembered before the switch, since comparing the page with itself afterwards would
        // prove nothing.
        var pageBefore = before.MainTexture;
        var staying = Sprite(first);
        var moving = Sprite(first);
        Step();

        moving.SwitchCollectionAndSprite(second, 0);
        Step();

        Assert.Same(pageBefore, before.MainTexture);
        // The sprite that stayed draws with the old page, so a picture written into that page by
        // the moving sprite would show up here.
        Assert.Same(pageBefore, staying.MeshRenderer!.SharedMaterial!.MainTexture);
        Assert.Same(after.MainTexture, moving.MeshRenderer!.SharedMaterial!.MainTexture);
    }

    [Fact]
    public void AResolutionWhosePageIsMissingIsPassedOver()
    {
        TolvoSprite.ScreenScale = 2f;

        var sharp = Sprite(Atlas("Sharp", [2f, 1f], ["a"]));
        // The last argument leaves out the page of scale 2. That resolution would suit the screen,
        // but the sprite falls to scale 1 and is 10 wide instead of 20.
        var blurred = Sprite(Atlas("Blurred", [2f, 1f], ["a"], 2f));

        Assert.Equal(20f, Width(sharp));
        Assert.Equal(10f, Width(blurred));
    }

    [Fact]
    public void AMaterialDeliveredApartIsLoadedOnceAndReleasedOnceANextFrame()
    {
        AddContent("Fixtures/Apart.yaml", "type: Material\nname: Apart");
        // The material path leads nowhere, so the material can arrive only through the reference,
        // whose id is listed under the resolution as well.
        AddContent("Fixtures/Remote.yaml", """
            TolvoSpriteAtlasData:
              sprites: [a]
              resolutions:
                - materialAssetReferences: [Fixtures/Apart]
                  spriteDataList:
                    keys: [a]
                    values: [{name: a, material: Missing/Page, materialAssetReferenceGuid: Fixtures/Apart,
                              vertices: [[0, 0, 0], [1, 0, 0], [0, 1, 0], [1, 1, 0]], uvs: [[0, 0], [1, 0], [0, 1], [1, 1]]}]
            """);
        var sprite = Sprite(Resources.Load<TolvoSpriteAtlasData>("Fixtures/Remote")!);
        Step(2);
        Assert.Equal("Apart", sprite.MeshRenderer!.SharedMaterial?.Name);

        // The handle is taken before unloading, to be watched from outside. If no material had
        // loaded it would be null, and the check for a valid handle would fail.
        var handle = sprite.CurrentLoadedMaterial is not null ? FindHandle(sprite) : null;
        sprite.Unload(true);
        // A second unload in the same frame must not release the handle again. The handle is still
        // valid right after both calls and is invalid once the frames have passed.
        sprite.Unload(true);
        Assert.True(handle?.IsValid);
        Step(2);

        Assert.False(handle?.IsValid);
        Assert.Empty(Problems);
    }

    [Fact]
    public void UnloadingWithTheResourcesLetsThePagesPicturesGoUntilTheyAreDrawnAgain()
    {
        var atlas = Atlas("Kept", [1f], ["a"]);
        var image = new Texture(2, 2).EncodeToPng();
        var picture = Resources.Load<Material>("Fixtures/Kept-1x")!.MainTexture = Texture.FromSource(() => new MemoryStream(image))!;
        var sprite = Sprite(atlas);
        // Reading the pixels forces the picture to be decoded, and only that effect is wanted.
        // CanDecodeAhead is then false until the decoded picture is let go.
        _ = picture.Pixels;

        sprite.Unload(false);
        var keptWithoutResources = !picture.CanDecodeAhead;
        // Unlike the call with false, this one lets the decoded pixels go, so the picture can be
        // decoded ahead again.
        sprite.Unload(true);

        Assert.True(keptWithoutResources);
        Assert.True(picture.CanDecodeAhead);
        Assert.Null(sprite.CurrentLoadedMaterial);
    }

    [Fact]
    public void AMissingMaterialReferenceIsWarnedOfEachTimeInsteadOfLeavingRequestsWaiting()
    {
        // The last argument leaves out the page of the only scale, so there is no other resolution
        // to fall back on.
        var sprite = Sprite(Atlas("Lost", [1f], ["a", "b"], 1f));

        sprite.SwitchSprite("b");

        // The first build asks twice, for its check and for its material; the switch asks again.
        Assert.Equal(3, Problems.Count(problem => problem.Contains("Could not load material on", StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData(2.5f, 2)]
    [InlineData(3.5f, 4)]
    public void AnAnimatedIdRoundsToEvenLateInTheFrame(float animated, int shown)
    {
        Atlas("Frames", [1f], ["a", "b", "c", "d", "e"]);
        var sprite = Build($$"""
            TolvoAnimationCurveSprite: {atlasData: Fixtures/Frames, isAnimatingSpriteId: true, animationSpriteId: {{animated}}}
            """).GetComponent<TolvoAnimationCurveSprite>()!;

        // The animated value is applied during the frame, so the id is read only after a step.
        // Halves go to the even neighbour: 2.5 gives 2 and 3.5 gives 4.
        Step();
        var late = sprite.SpriteId;
        sprite.IsAnimatingSpriteId = false;
        // With the animation off the value reaches SpriteId without a step and is cut, not
        // rounded: 2.9 gives 2. The case that starts from 4 proves that the assignment took
        // effect.
        sprite.AnimationSpriteId = 2.9f;

        Assert.Equal((shown, 2), (late, sprite.SpriteId));
    }

    [Fact]
    public void AnimatedVisibilityAndAlphaApplyLateInTheFrame()
    {
        var sprite = Build("TolvoAnimationCurveSprite: {isAnimatingRenderer: true, isAnimatingAlpha: true, alpha: 0.3}")
            .GetComponent<TolvoAnimationCurveSprite>()!;

        sprite.IsRendererEnabled = 0.49f;
        // The number acts as a switch with its turning point at one half: 0.49 reads back as 0
        // even before a step, and 0.5 as 1.
        var hidden = sprite.IsRendererEnabled;
        sprite.IsRendererEnabled = 0.5f;
        Step();

        Assert.Equal((0f, 1f), (hidden, sprite.IsRendererEnabled));
        Assert.Equal(0.3f, sprite.PrevAlpha);
        Assert.Equal(0.3f, sprite.Color.A);
    }

    [Fact]
    public void TheContentCheckFindsSpriteNamesThatTheAtlasLacks()
    {
        Atlas("Checked", [1f], ["a", "b"]);
        AddContent("Fixtures/Unchecked.yaml", """
            TolvoSprite: {atlasData: Fixtures/Checked, currentSprite: c}
            TolvoSpriteAnimationData:
              animationClips:
                - clipName: Wave
                  clipFrames: [{spriteAtlas: Fixtures/Checked, spriteName: b}, {spriteAtlas: Fixtures/Checked, spriteName: z}]
            """);
        // The check runs on the loaded template, with no instance made. The frame showing "b" is
        // correct and must not be reported, so two problems remain, the sprite's before the
        // clip's.
        var template = Resources.Load<SceneObject>("Fixtures/Unchecked")!;

        Assert.Equal(
            ["The atlas 'Checked' has no sprite 'c'.", "A frame of the clip 'Wave' shows 'z', which its atlas does not have."],
            template.GetComponents<IContentChecked>().SelectMany(part => part.FindProblems()).Select(problem => problem.Problem));
    }

    /// <summary>
    /// Reads a private field by its name, so renaming the field breaks this at run time and not
    /// when compiling. The result is null when the field holds no AssetReference.
    /// </summary>
    private static AssetHandle? FindHandle(TolvoSprite sprite) =>
        (typeof(TolvoSprite).GetField("_materialReference", BindingFlags.Instance | BindingFlags.NonPublic)!.GetValue(sprite)
            as AssetReference)?.Handle;

    /// <summary>
    /// Assigning the atlas builds the sprite at once, so callers can measure it without a step.
    /// </summary>
    private static CountingSprite Sprite(TolvoSpriteAtlasData atlas)
    {
        var sprite = Spawn<CountingSprite>();
        sprite.AtlasData = atlas;
        return sprite;
    }

    public sealed class CountingSprite : TolvoSprite
    {
        public int Builds { get; private set; }

        public override void Build(bool checkForOriginalMaterial, bool synchronousLoad)
        {
            // Counted before the base call, so a build that ends early or finds no material counts
            // too.
            Builds++;
            base.Build(checkForOriginalMaterial, synchronousLoad);
        }
    }
}
