/*
 * Checks which pieces and which page a PuppetRenderer draws, and when it changes page. The
 * constructor adds a plain and a sharp page and one atlas under two names; each test builds a
 * puppet from text and passes it through Draw, which sets the density of a DrawList and has the
 * renderer fill it. The sharp Arm is 2 units wide and the plain one 1, so the distance between two
 * drawn vertices tells which page was taken.
 */
namespace Tolvo.Engine.Tests.Rendering;

/// <summary>A puppet drawn from an atlas in the form the content build writes.</summary>
public sealed class PuppetTests : EngineTest
{
    private const string Page = "material: Fixtures/Page";

    public PuppetTests()
    {
        AddContent("Fixtures/Page.png", new Texture(4, 4).EncodeToPng());
        AddContent("Fixtures/Page.yaml", "{type: Material, mainTexture: Fixtures/Page}");
        AddContent("Fixtures/Sharp.png", new Texture(8, 8).EncodeToPng());
        AddContent("Fixtures/Sharp.yaml", "{type: Material, mainTexture: Fixtures/Sharp}");
        AddContent("Fixtures/Doll.yaml", Atlas);
        // The same atlas under a second path lets a test draw from one that no puppet has used
        // yet.
        AddContent("Fixtures/Twin.yaml", Atlas);
    }

    /// <summary>
    /// Only Arm has a form at scale 2, so the other sprites must be found at scale 1 even on a
    /// sharp screen. Arm#2 has three vertices and its own indices, which makes a full puppet 4 + 4
    /// + 3 = 11 vertices. With two dollar signs, only double braces are filled in and single ones
    /// stay part of the text.
    /// </summary>
    private static string Atlas => $$"""
            TolvoSpriteAtlasData:
              sprites: [Doll, Arm, Arm#2]
              resolutions:
                - scale: 2
                  spriteDataList:
                    keys: [Arm]
                    values:
                      - {name: Arm, vertices: [[0, 0, 0], [2, 0, 0], [0, -2, 0], [2, -2, 0]], uvs: [[0, 1], [1, 1], [0, 0], [1, 0]], material: Fixtures/Sharp}
                - scale: 1
                  spriteDataList:
                    values:
                      - {name: Doll, vertices: [[-1, 1, 0], [1, 1, 0], [-1, -1, 0], [1, -1, 0]], uvs: [[0, 1], [1, 1], [0, 0], [1, 0]], {{Page}}}
                      - {name: Arm, vertices: [[0, 0, 0], [1, 0, 0], [0, -1, 0], [1, -1, 0]], uvs: [[0, 1], [1, 1], [0, 0], [1, 0]], {{Page}}}
                      - {name: Arm#2, vertices: [[0, 0, 0], [1, 0, 0], [0, 1, 0]], uvs: [[0, 1], [1, 1], [0, 0]], indices: [0, 1, 2], {{Page}}}
            """;

    [Fact]
    public void LayersAreDrawnSharpestBackToFrontWhereTheirPiecesAreNowTintedAndHiddenWithThem()
    {
        var doll = Build("""
            PuppetRenderer: {atlas: Fixtures/Doll, layers: [., Arm, "Arm#2"]}
            children: {Arm: {position: [10, 0]}}
            """);
        var renderer = doll.GetComponent<PuppetRenderer>()!;
        var arm = doll.Transform.Find("Arm")!;
        // Moved after the puppet is built, so the vertices must follow the piece's present place
        // and not the one it was built with.
        arm.LocalPosition = new Vector3(20f, 5f, 0f);
        arm.SceneObject.Tint = new Color(1f, 1f, 1f, 0.5f);

        var drawn = Draw(renderer);

        // Vertices 0, 4 and 8 are the first of each layer, in the order the layers are listed.
        Assert.Equal([new(-1f, 1f, 0f), new(20f, 5f, 0f), new(20f, 5f, 0f)], [drawn[0].Position, drawn[4].Position, drawn[8].Position]);
        Assert.Equal(11, drawn.Length);
        Assert.Equal((1f, 0.5f), (drawn[0].Color.A, drawn[10].Color.A));
        // Doll starts at -1 both ways. The sharp Arm reaches x 22 and Arm#2 reaches y 6, so the
        // box is 23 by 7 round (10.5, 2.5).
        Assert.Equal(new Bounds(new Vector3(10.5f, 2.5f, 0f), new Vector3(23f, 7f, 0f)), renderer.Bounds);

        // Both Arm layers hang on this one piece, so 11 vertices fall to Doll's 4 and the bounds
        // shrink with them.
        arm.SceneObject.SetActive(false);
        Assert.Equal(4, Draw(renderer).Length);
        Assert.Equal(new Bounds(Vector3.Zero, new Vector3(2f, 2f, 0f)), renderer.Bounds);
    }

    [Theory]
    [InlineData(3f, 2f)]
    [InlineData(2f, 2f)]
    [InlineData(1.5f, 1f)]
    [InlineData(0.5f, 1f)]
    public void TheSharpestResolutionNotAboveTheScreensScaleIsChosen(float screenScale, float width)
    {
        var atlas = SpriteAtlas.Load("Fixtures/Doll")!;

        // At 1.5 the scale of 2 is too high, so 1 is taken; at 0.5 nothing is low enough and the
        // lowest still serves.
        Assert.Equal(width, atlas.Find("Arm", screenScale)!.LocalBounds.Size.X);
        Assert.NotNull(atlas.Find("Arm#2", screenScale));
        Assert.Null(atlas.Find("Leg", screenScale));
    }

    [Theory]
    [InlineData(0.94f, 1f, 1f, 1f)] // a 1280x720 screen: the plain page gives every pixel its own
    [InlineData(1.2f, 1f, 1f, 1f)] // placed a fifth larger than drawn: the stretch is not seen
    [InlineData(1.3f, 1f, 1f, 2f)] // past a quarter the stretch shows
    [InlineData(1.41f, 1f, 1f, 2f)] // a 1920x1080 screen needs the sharp page
    [InlineData(0.94f, 1.5f, 1f, 2f)] // a puppet drawn large
    [InlineData(0.5f, 1f, 3f, 2f)] // one piece drawn large is enough
    [InlineData(5f, 1f, 1f, 2f)] // nothing sharper than the sharpest
    public void APuppetIsDrawnFromThePlainestPageThatLooksSharpAndGoesBackToItAWhileAfterAZoom(
        float pixelsPerUnit, float puppetScale, float armScale, float chosenScale)
    {
        var doll = Build($$"""
            scale: [{{puppetScale}}, {{puppetScale}}, 1]
            PuppetRenderer: {atlas: Fixtures/Doll, layers: [., Arm]}
            children:
              Arm: {scale: [{{armScale}}, {{armScale}}, 1]}
            """);
        var renderer = doll.GetComponent<PuppetRenderer>()!;

        // What counts is the density times both scales: 0.94 * 1.5 = 1.41 is past 1.25 and takes
        // the sharp page, while 1.2 does not.
        var drawn = Draw(renderer, pixelsPerUnit);
        // Four times the density puts every row past the limit, the lowest being 0.94 * 4 = 3.76.
        var zoomedIn = Draw(renderer, pixelsPerUnit * 4f);
        // No time has passed since the zoom, so the sharp page is still in use; the 2.5 seconds
        // that follow are enough to let it go.
        var zoomedOutAgain = Draw(renderer, pixelsPerUnit);
        StepSeconds(2.5f);
        var settled = Draw(renderer, pixelsPerUnit);

        Assert.Equal(8, drawn.Length);
        Assert.Equal(chosenScale * puppetScale * armScale, drawn[5].Position.X - drawn[4].Position.X, 3);
        Assert.Equal(2f * puppetScale * armScale, zoomedIn[5].Position.X - zoomedIn[4].Position.X, 3);
        Assert.Equal(2f * puppetScale * armScale, zoomedOutAgain[5].Position.X - zoomedOutAgain[4].Position.X, 3);
        Assert.Equal(chosenScale * puppetScale * armScale, settled[5].Position.X - settled[4].Position.X, 3);
    }

    [Fact]
    public void APuppetThatComesToNeedAnotherPageDrawsTheOneItHasUntilTheCardHoldsItButOneNotDrawnBeforeTakesItAtOnce()
    {
        // The card holds every page but the sharp one, which it starts to make when asked for.
        var isSharpReady = false;
        List<string> asked = [];
        Graphics.Device = new StandInDevice(texture =>
        {
            asked.Add(texture.Name);
            return texture.Name != "Sharp" || isSharpReady;
        });
        const string Doll = """
            PuppetRenderer: {atlas: Fixtures/Doll, layers: [., Arm]}
            children: {Arm: }
            """;
        var (moving, shown) = (Build(Doll).GetComponent<PuppetRenderer>()!, Build(Doll).GetComponent<PuppetRenderer>()!);

        // The order matters: the first draw gives the moving puppet a plain page to keep while the
        // sharp one is made. The other has drawn nothing yet, so it takes the sharp page though
        // the device is not ready.
        float[] widths = [ArmWidth(moving, 1f), ArmWidth(moving, 4f), ArmWidth(shown, 4f)];
        var isReadyBefore = moving.PrepareAhead(4f);
        isSharpReady = true;

        Assert.Equal([1f, 1f, 2f, 2f], [.. widths, ArmWidth(moving, 4f)]);
        Assert.Contains("Sharp", asked);
        // PrepareAhead answers for the page that the given density needs, so it turns true only
        // once the sharp one is ready.
        Assert.Equal((false, true), (isReadyBefore, moving.PrepareAhead(4f)));

        static float ArmWidth(PuppetRenderer renderer, float pixelsPerUnit)
        {
            var drawn = Draw(renderer, pixelsPerUnit);
            return drawn[5].Position.X - drawn[4].Position.X;
        }
    }

    [Fact]
    public void APuppetFirstSeenOrSeenAgainAtAnotherScaleAllocatesNothingAndACopyDrawsItsOwnPieces()
    {
        const string Pieces = """
            layers: [., Body/Arm, "Body/Arm#2"]}
            children: {Body: {children: {Arm: {position: [10, 0]}}}}
            """;
        var doll = Build("PuppetRenderer: {atlas: Fixtures/Doll, " + Pieces);
        var renderer = doll.GetComponent<PuppetRenderer>()!;
        // One list serves every measured draw, and the draw below grows it to size before the
        // counting starts.
        var list = new DrawList();
        Draw(renderer, 1f, list);
        // Copied after the original has drawn, so anything the original remembers about its pieces
        // must not lead the copy to them.
        var copy = EngineObject.Instantiate(doll);
        copy.Transform.Find("Body/Arm")!.LocalPosition = new Vector3(30f, 0f, 0f);
        var twin = Build("PuppetRenderer: {atlas: Fixtures/Twin, " + Pieces).GetComponent<PuppetRenderer>()!;

        var before = GC.GetAllocatedBytesForCurrentThread();
        Draw(renderer, 2f, list);
        // Read now, because the next Draw clears the list. The tuple is a value and adds nothing
        // to the count.
        var zoomedIn = (list.Vertices.Length, list.Vertices[4].Position.X, list.Vertices[5].Position.X);
        Draw(twin, 1f, list);
        Draw(copy.GetComponent<PuppetRenderer>()!, 1f, list);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // The arm starts at x 10 and ends at 12, so the closer view did change to the sharp page.
        Assert.Equal((11, 10f, 12f), zoomedIn);
        Assert.Equal(30f, list.Vertices[4].Position.X);
        Assert.Equal(10f, Draw(renderer)[4].Position.X);
    }

    [Fact]
    public void WhatAPuppetNamesThatIsMissingIsFoundWithItsFileAndLine()
    {
        // Leg has no child of that name, whereas Arm#3 finds the piece Arm but no such sprite.
        // Both are named on the second line of this text, hence the 2 in the messages.
        var doll = Build("""
            name: Doll
            PuppetRenderer: {atlas: Fixtures/Doll, layers: [Arm, Leg, "Arm#3"]}
            children: {Arm: }
            """).GetComponent<PuppetRenderer>()!;
        var lost = Build("PuppetRenderer: {atlas: Fixtures/Nowhere}").GetComponent<PuppetRenderer>()!;

        Assert.Collection(
            doll.FindProblems().Select(problem => problem.Message),
            problem => Assert.Matches(@"Fixture\w+\.yaml:2: .*no piece 'Leg'", problem),
            problem => Assert.Matches(@"Fixture\w+\.yaml:2: .*no sprite 'Arm#3'", problem));
        Assert.Matches("no atlas at 'Fixtures/Nowhere'", Assert.Single(lost.FindProblems()).Message);
        Assert.Empty(Draw(lost));
    }

    [Fact]
    public void AnAtlasWhoseMeshDoesNotFitTogetherIsReportedAndNotDrawn()
    {
        AddContent("Fixtures/Broken.yaml", """
            TolvoSpriteAtlasData:
              sprites: [Broken]
              resolutions:
                - spriteDataList:
                    values:
                      - {name: Broken, vertices: [[0, 0, 0]], uvs: [], material: Fixtures/Page}
            """);

        Assert.Null(SpriteAtlas.Load("Fixtures/Broken"));
        Assert.Matches(@"Broken\.yaml:6: The mesh of 'Broken' does not fit together", Assert.Single(Problems));
    }

    /// <summary>
    /// Without a density it asks for the sharpest page, and the array it returns is a copy that
    /// later draws leave alone.
    /// </summary>
    private static Vertex[] Draw(PuppetRenderer renderer, float pixelsPerUnit = float.PositiveInfinity)
    {
        var list = new DrawList();
        Draw(renderer, pixelsPerUnit, list);
        return list.Vertices.ToArray();
    }

    private static void Draw(PuppetRenderer renderer, float pixelsPerUnit, DrawList list)
    {
        list.Clear();
        // Set before DrawInto, which chooses the page by it.
        list.PixelsPerUnit = pixelsPerUnit;
        renderer.DrawInto(list);
    }
}
