namespace Tolvo.Engine.Tests.Rendering;

/// <summary>A plain sprite in the form the content build writes, with the same picture on a page of half the pixels.</summary>
public sealed class SpritePageTests : EngineTest
{
    public SpritePageTests()
    {
        AddContent("Fixtures/Sharp.png", new Texture(8, 8).EncodeToPng());
        AddContent("Fixtures/Plain.png", new Texture(4, 4).EncodeToPng());
        foreach (var name in (string[])["Leaf", "Bud"])
        {
            AddContent($"Fixtures/{name}.yaml", """
                type: Sprite
                texture: Fixtures/Sharp
                rect: [0, 0, 4, 2]
                pivot: [0.5, 0.5]
                pixelsPerUnit: 2
                smaller:
                  - {texture: Fixtures/Plain, rect: [0, 0, 2, 1], pivot: [0.5, 0.5], pixelsPerUnit: 1}
                """);
        }
    }

    private static Sprite Leaf => Resources.Load<Sprite>("Fixtures/Leaf")!;

    [Theory]
    [InlineData(0.94f, 1f, "Plain")] // a 1280x720 screen: the plain page gives every pixel its own
    [InlineData(1.2f, 1f, "Plain")] // placed a fifth larger than drawn: the stretch is not seen
    [InlineData(0.5f, 1f, "Plain")] // nothing plainer than the plainest
    [InlineData(1.3f, 1f, "Sharp")] // past a quarter the stretch shows
    [InlineData(1.41f, 1f, "Sharp")] // a 1920x1080 screen needs the sharp page
    [InlineData(0.94f, 1.5f, "Sharp")] // drawn large
    [InlineData(float.PositiveInfinity, 1f, "Sharp")] // a view whose density is not known
    public void ASpriteIsDrawnFromThePlainestPageThatStillGivesEachPixelOneOfItsOwn(float pixelsPerUnit, float scale, string page)
    {
        var renderer = Build($"{{scale: [{scale}, {scale}, 1]}}").AddComponent<SpriteRenderer>();
        renderer.Sprite = Leaf;

        var (texture, corners) = Draw(renderer, pixelsPerUnit);

        Assert.Equal(page, texture.Name);
        Assert.Equal((-scale, scale), (corners[0].Position.X, corners[2].Position.X));
        Assert.Equal((0f, 0.5f), (corners[0].Uv.X, corners[2].Uv.X));
    }

    [Fact]
    public void ASpriteDrawnLargeKeepsItsSharpPageForAWhileAfterThenGoesBackUnlessItShowsAnother()
    {
        var renderer = Spawn<SpriteRenderer>();
        renderer.Sprite = Leaf;

        Assert.Equal(
            ["Plain", "Sharp", "Sharp"],
            [Draw(renderer, 0.94f).Texture.Name, Draw(renderer, 4f).Texture.Name, Draw(renderer, 0.94f).Texture.Name]);
        StepSeconds(1f);
        Assert.Equal("Sharp", Draw(renderer, 0.94f).Texture.Name);
        Assert.Equal("Sharp", Draw(renderer, 4f).Texture.Name);
        StepSeconds(1.5f);
        Assert.Equal("Sharp", Draw(renderer, 0.94f).Texture.Name);
        StepSeconds(1f);
        Assert.Equal("Plain", Draw(renderer, 0.94f).Texture.Name);

        Draw(renderer, 4f);
        renderer.Sprite = Resources.Load<Sprite>("Fixtures/Bud");
        Assert.Equal("Plain", Draw(renderer, 0.94f).Texture.Name);
    }

    [Fact]
    public void ASpriteThatNeedsItsSharpPageDrawsThePlainOneTheCardHoldsUntilItHoldsTheSharpOneAndWithoutEitherTakesItAtOnce()
    {
        // The card holds every texture but the missing ones, and starts to make one when asked for it.
        HashSet<string> missing = ["Sharp"];
        List<Texture> asked = [];
        Graphics.Device = new StandInDevice(texture =>
        {
            asked.Add(texture);
            return !missing.Contains(texture.Name);
        });
        var (moving, shown, alone) = (Spawn<SpriteRenderer>(), Spawn<SpriteRenderer>(), Spawn<SpriteRenderer>());
        (moving.Sprite, shown.Sprite, alone.Sprite) = (Leaf, Resources.Load<Sprite>("Fixtures/Bud"), Leaf);

        // One that moves in close, and one first shown close up, keep to the plain page while the sharp one is made.
        string[] pages = [Draw(moving, 0.94f).Texture.Name, Draw(moving, 4f).Texture.Name, Draw(shown, 4f).Texture.Name];
        missing.Add("Plain");
        var first = Draw(alone, 4f).Texture.Name;
        missing.Clear();

        Assert.Equal(["Plain", "Plain", "Plain", "Sharp"], [.. pages, first]);
        Assert.Equal(["Sharp", "Sharp"], [Draw(moving, 4f).Texture.Name, Draw(shown, 4f).Texture.Name]);
        Assert.Contains(asked, texture => texture.Name == "Sharp");

        // One whose plain page has left the card since it drew it, as while it was hidden, does not copy that one back.
        var back = Spawn<SpriteRenderer>();
        back.Sprite = Leaf;
        Assert.Equal("Plain", Draw(back, 0.94f).Texture.Name);
        missing.UnionWith(["Plain", "Sharp"]);
        Assert.Equal("Sharp", Draw(back, 4f).Texture.Name);
    }

    [Theory]
    [InlineData(2f, "Plain")] // at its largest two pixels across the sprite's two units: one to one
    [InlineData(4f, "Sharp")]
    public void AParticleIsDrawnFromThePageItsLargestSizeNeedsAndWaitsUntilTheCardHoldsIt(float size, string page)
    {
        string? missing = page;
        List<Texture> asked = [];
        Graphics.Device = new StandInDevice(texture =>
        {
            asked.Add(texture);
            return texture.Name != missing;
        });
        var emitter = Build($"{{ParticleEmitter: {{burst: 3, life: 1, speed: 0, size: {size}, sizeOverLife: [0.5, 1, 0.25], sprites: [Fixtures/Leaf]}}}}")
            .GetComponent<ParticleEmitter>()!;
        StepSeconds(0.1f);
        var waiting = new DrawList { PixelsPerUnit = 1f };
        emitter.DrawInto(waiting);
        missing = null;

        Assert.Equal((3, 0), (emitter.Count, waiting.Batches.Length));
        Assert.Equal(page, Assert.Single(asked.DistinctBy(texture => texture.Name)).Name);
        Assert.True(emitter.PrepareAhead(1f));
        var list = new DrawList { PixelsPerUnit = 1f };
        emitter.DrawInto(list);
        Assert.Equal(page, Assert.Single(list.Batches.ToArray()).Texture.Name);
    }

    [Theory]
    [InlineData(2f, "Plain")] // two logical pixels for the sprite's two units: one to one
    [InlineData(4f, "Sharp")]
    public void AnImageOnTheScreenTakesThePageThatItsRectangleNeeds(float width, string page)
    {
        var canvas = SceneObject.Create<RectTransform>("Canvas").AddComponent<InterfaceCanvas>();
        var image = SceneObject.Create<RectTransform>("Image", canvas.Transform).AddComponent<Image>();
        (image.RectTransform!.SizeDelta, image.Sprite) = (new Vector2(width, width / 2f), Leaf);
        InterfaceCanvas.UpdateAll();

        var list = new DrawList { PixelsPerUnit = 1f };
        image.DrawInto(list, 1f);

        Assert.Equal(page, list.Batches[0].Texture.Name);
    }

    [Theory]
    [InlineData(1f, "Sharp")] // 512 pixels for 120 units
    [InlineData(0.25f, "Plain")] // shown at a quarter of its pixels
    public void ACameraThatDrawsIntoATextureTakesPagesForThePixelsItAsksFor(float pageSharpness, string page)
    {
        var pages = new PageDevice();
        Graphics.Device = pages;
        var eye = Build("{position: [0, 0, -10], Camera: {orthographicSize: 60}}").GetComponent<Camera>()!;
        (eye.TargetTexture, eye.PageSharpness) = (new RenderTexture(512, 512), pageSharpness);
        Spawn<SpriteRenderer>().Sprite = Leaf;

        Graphics.DrawFrame();

        Assert.Equal([page], pages.Drawn);
    }

    private static (Texture Texture, Vertex[] Corners) Draw(SpriteRenderer renderer, float pixelsPerUnit)
    {
        var list = new DrawList { PixelsPerUnit = pixelsPerUnit };
        renderer.DrawInto(list);
        return (list.Batches[0].Texture, list.Vertices.ToArray());
    }

    /// <summary>A card that notes the page of each batch drawn.</summary>
    private sealed class PageDevice : IGraphicsDevice
    {
        public List<string> Drawn { get; } = [];

        public int TextureCount => 0;

        public long TextureBytes => 0;

        public bool Prepare(Texture texture) => true;

        public bool IsReady(Texture texture) => true;

        public void Draw(in DrawPass pass, DrawList list)
        {
            foreach (var batch in list.Batches)
            {
                Drawn.Add(batch.Texture.Name);
            }
        }

        public void Read(RenderTexture texture, Span<Color32> pixels)
        {
        }

        public void CopyScreen(RenderTexture destination)
        {
        }
    }
}
