/*
 * Renders small scenes on a 64 by 64 offscreen display and compares single pixels with expected
 * colours. The constructor sets up the display, three two-texel images and a camera with a green
 * background, so green in an expectation means that nothing was drawn there. Tests add squares or
 * other objects, call Draw for a frame and its pixels, and check them with AssertPicture or
 * AssertColour. The view is 768 units across and centred on the origin, so one pixel is 12 units.
 */
namespace Tolvo.Desktop.Tests.Display;

/// <summary>Draws a square that fills the view and reads the pixels back.</summary>
public sealed class PictureTests : EngineTest
{
    private const string Studio = "shader: Tolvo Studios/";
    /// <summary>
    /// Ends in a comma because more properties of the same material follow, whereas Studio ends in
    /// the middle of a shader's name.
    /// </summary>
    private const string Vignette = "shader: Shaders/TolvoStudios-FilterAndroid, ";

    private readonly OffscreenDisplay _display;
    private readonly Camera _camera;

    public PictureTests()
    {
        _display = new OffscreenDisplay(64, 64);
        AddImage("BlackWhite", Color.Black, Color.White);
        AddImage("RedBlue", Color.Red, Color.Blue);
        AddImage("LeftOnly", Color.White, Color.Clear);
        _camera = Build("{position: [0, 0, -1000], Camera: {backgroundColor: '008000'}}").GetComponent<Camera>()!;
        // A square view, so a square of 768 units fills it exactly.
        _camera.Aspect = 1f;
    }

    /// <summary>
    /// The colours can be worked out by hand. Red at half alpha over the green 008000 gives 804000,
    /// and added to it gives ff8000. With no saturation, red and blue become greys of 0.299 and
    /// 0.114 of 255, which are 4c and 1d.
    /// </summary>
    [OpenGlTheory]
    [InlineData("mainTexture: RedBlue, color: ffffff80", "804000", "004080")]
    [InlineData("mainTexture: LeftOnly, mainTextureOffset: [-1, 0]", "ffffff", "ffffff")]
    [InlineData(Studio + "Additive, mainTexture: RedBlue", "ff8000", "0080ff")]
    [InlineData(Studio + "Unify Color Alpha, mainTexture: RedBlue, color: ffff00", "ffff00", "ffff00")]
    [InlineData(Studio + "Color Ramp Simple, mainTexture: BlackWhite, textures: {_RampTex: RedBlue}", "ff0000", "0000ff")]
    [InlineData(Studio + "Color Adjust, mainTexture: RedBlue, floats: {_Saturation: 0, _ColorRatio: 0}", "4c4c4c", "1d1d1d")]
    [InlineData(Studio + "Grayscale, mainTexture: BlackWhite, colors: {_GrayscaleOutlineColor: ff0000}", "ff0000", "ffffff")]
    [InlineData(Studio + "Clip Width Alpha, floats: {_PositionRight: 0}", "ffffff", "008000")]
    [InlineData(Studio + "Settings/Clip Height Alpha, floats: {_PositionBottom: 0}", "008000", "ffffff")]
    [InlineData(Studio + "World Space Mask, textures: {_MaskTex: LeftOnly}, vectors: {_MaskSize: 768}", "ffffff", "008000")]
    [InlineData(Studio + "Sigil Map Fade, floats: {_Ratio: 0.5}", "008000", "ffffff")]
    [InlineData(Studio + "Sigil Map Fade, floats: {_Ratio: 1, _FromCenter: 1}", "008000", "008000")]
    [InlineData(Studio + "Masked Image, mainTexture: RedBlue, textures: {_SrcTex: LeftOnly}", "ff0000", "008000")]
    [InlineData(Studio + "Flashing Icon, mainTexture: RedBlue, floats: {_FlashAmount: 0.5}", "ff8080", "8080ff")]
    [InlineData(Vignette + "colors: {_Vignette: ff0000}, floats: {_VignetteRadius: 0.8}", "008000", "008000")]
    [InlineData(Vignette + "colors: {_Vignette: ff000080}, floats: {_VignetteMin: 1}", "804000", "804000")]
    public void ShadersColourTheirPixels(string material, string lowerLeft, string upperRight)
    {
        AddSquare(material);

        AssertPicture(Draw(), lowerLeft, upperRight);
    }

    [OpenGlFact]
    public void EveryShaderOfTheContentCompiles()
    {
        var shaders = Resources.LoadAll<Shader>("Shaders");
        // A square for each shader makes the one frame below draw with them all; what goes wrong
        // is looked for in Problems.
        Array.ForEach(shaders, shader => AddSquare("").Material.Shader = shader);

        Draw();

        Assert.NotEmpty(shaders);
        Assert.Empty(Problems);
    }

    /// <summary>
    /// Behind a loading screen the device draws with every shader of the content where nothing shows it, a few a call:
    /// that ends, leaves the screen untouched, and leaves the frame after as it would have been.
    /// </summary>
    [OpenGlFact]
    public void ShadersReadiedBehindALoadingScreenLeaveTheScreenAndTheNextFrameAsTheyWouldBe()
    {
        AddSquare(Studio + "Masked Image, mainTexture: RedBlue, textures: {_SrcTex: LeftOnly}");
        var before = Draw().Pixels.ToArray();

        Graphics.IsBehindLoadingScreen = true;
        try
        {
            // Prepare does part of the work per call and returns true when none is left, so it is
            // called until then, for a minute at most.
            Assert.True(SpinWait.SpinUntil(Graphics.Prepare, TimeSpan.FromSeconds(60)));
        }
        finally
        {
            Graphics.IsBehindLoadingScreen = false;
        }

        // Read without drawing a frame first, so a trace left on the screen by the preparation
        // would show.
        Assert.Equal(before, _display.ReadScreen().Pixels.ToArray());
        AssertPicture(Draw(), "ff0000", "008000");
    }

    [OpenGlFact]
    public void ACameraDrawsIntoATextureThatIsReadBackAndShownUpright()
    {
        // Clipping the top at 0 leaves the lower half white. A picture stored or shown upside down
        // would swap the two expected colours.
        var square = AddSquare(Studio + "Clip Height Alpha, floats: {_PositionTop: 0}");
        var texture = _camera.TargetTexture = new RenderTexture(64, 64);
        _camera.Render();
        AssertPicture(texture, "ffffff", "008000");

        // The camera must draw to the screen again before the square can show the texture it had
        // been drawing into.
        _camera.TargetTexture = null;
        square.Material = new Material { MainTexture = texture };
        AssertPicture(Draw(), "ffffff", "008000");
    }

    /// <summary>
    /// A texture that nothing has been put into, as a canvas is until drawn on or once discarded, is made transparent on
    /// the card when a clipped pass first draws it, and the pass goes on drawing onto the screen within its clips.
    /// </summary>
    [OpenGlFact]
    public void ABlankTextureFirstDrawnInAPassIsTransparentAndThePassGoesOnOntoTheScreenWithinItsClips()
    {
        var (blank, red) = (new RenderTexture(64, 64), new Texture(1, 1));
        red.Pixels[0] = Color.Red;
        red.Apply();
        // Red is put in before the discard, so leftover contents would show as red instead of
        // transparent.
        Graphics.Copy(red, blank);
        blank.Discard();
        Build("{position: [0, 192], scale: [768, 384], MeshRenderer: {material: {color: ff0000}}}");
        // Blue fills the lower left, the blank texture is laid over it, then blue fills the lower
        // right. The blue at the left survives only if the blank is transparent, and the red above
        // only if both clips still hold after the blank was cleared in mid-pass.
        Graphics.DrawingOverlay += list =>
        {
            var lowerLeft = new Rect(Vector2.Zero, Screen.Size / 2f);
            list.Use(Material.Default, Matrix4x4.Identity);
            list.Clip = lowerLeft;
            list.AddRect(Screen.SafeArea, default, Color.Blue);
            list.Use(Material.Default, Matrix4x4.Identity, blank);
            list.AddRect(Screen.SafeArea, new Rect(0f, 0f, 1f, 1f), Color.White);
            list.Use(Material.Default, Matrix4x4.Identity);
            list.Clip = lowerLeft with { X = Screen.Width / 2f };
            list.AddRect(Screen.SafeArea, default, Color.Blue);
        };

        var picture = Draw();

        AssertPicture(picture, "0000ff", "ff0000");
        AssertColour(picture, 8, 55, "ff0000");
        AssertColour(picture, 55, 8, "0000ff");
        var pixels = new Color32[64 * 64];
        // Reads the blank texture itself: each pixel must be zero in all four channels, not merely
        // look transparent on the screen.
        Device.Read(blank, pixels);
        Assert.All(pixels, pixel => Assert.Equal(default, pixel));
    }

    /// <summary>
    /// A brush stamped on a texture that the card drew into paints over the pixels read back from it, and the card, which
    /// then takes only the stamped part, keeps its own drawing around it.
    /// </summary>
    [OpenGlFact]
    public void ABrushStampedOnATextureTheCardDrewReachesTheCardWithTheDrawingAroundIt()
    {
        var (canvas, red, onCard) = (new RenderTexture(64, 64), new Texture(1, 1), new Texture(64, 64));
        red.Pixels[0] = Color.Red;
        red.Apply();
        Graphics.Copy(red, canvas);
        var brush = new Brush(new Material(Shader.Find("Tolvo Studios/Drawing Brushes/Standard")) { Color = Color.Blue });

        brush.Stamp(canvas, new Vector2(8f, 8f), new Vector2(24f, 8f), new Vector2(8f, 24f));
        // Fetches the card's version into a separate texture, to be compared below with the pixels
        // the canvas holds in memory.
        _display.Device.Read(canvas, onCard.Pixels);

        AssertPicture(onCard, "0000ff", "ff0000");
        // The whole images must agree, which fails if the upload of the stamp disturbed the red
        // around it or missed a part of the stamp.
        Assert.Equal(canvas.Pixels.ToArray(), onCard.Pixels.ToArray());
    }

    [OpenGlFact]
    public void OutsideAViewportIsBlackAndWithNoCameraThePictureStays()
    {
        Draw();
        // The right half of the screen. The left must turn black even though the frame before had
        // filled it with green.
        _camera.Viewport = new Rect(0.5f, 0f, 0.5f, 1f);
        AssertPicture(Draw(), "000000", "008000");

        _camera.Enabled = false;
        AssertPicture(Draw(), "000000", "008000");
    }

    [OpenGlFact]
    public void ALaterCameraDrawsOnlyItsLayersOverAnEarlierOne()
    {
        Build("{position: [0, 0, 1], scale: 768, MeshRenderer: {material: {color: 0000ff}}}");
        Build("{position: [0, 192], scale: [768, 384], layer: UI, MeshRenderer: {material: {color: ff0000}}}");
        // The first camera leaves out the UI layer, so the red band can come only from the second.
        _camera.CullingMask = Layers.Mask("Default");
        // Clearing depth alone keeps the blue beneath. This camera covers the right half, and its
        // band the upper half of that, so of the points checked just (55, 55) is red.
        var front = Build("""
            position: [0, 0, -1000]
            Camera: {depth: 1, clearMode: DepthOnly, cullingMask: [UI], viewport: [0.5, 0, 0.5, 1]}
            """).GetComponent<Camera>()!;
        front.Aspect = 1f;
        var drawn = 0;
        front.Rendered += _ => drawn++;

        var picture = Draw();

        AssertPicture(picture, "0000ff", "ff0000");
        AssertColour(picture, 8, 55, "0000ff");
        AssertColour(picture, 55, 8, "0000ff");
        Assert.Equal(1, drawn);
    }

    [OpenGlFact]
    public void TheBareLoopDrawsFromCopiesOfItsOwnThatTakeNoRoomAmongTheAppsPictures()
    {
        var (image, quad) = (new Texture(2, 1) { Wrap = TextureWrap.Clamp }, Mesh.Quad);
        (image.Pixels[0], image.Pixels[1]) = (Color.Red, Color.Blue);
        // The quad reaches 0.5 either way from its centre; doubled, it spans -1 to 1, which with
        // an identity matrix is the whole screen.
        Vertex[] corners = [.. quad.Vertices.Select((corner, i) => new Vertex(corner * 2f, quad.Uvs[i], Color.White))];
        using var drawing = new BareDrawing(_display);

        drawing.Draw(Matrix4x4.Identity, corners, quad.Triangles, [(image, quad.Triangles.Length)]);

        AssertPicture(_display.ReadScreen(), "ff0000", "0000ff");
        // The device's own store of textures must stay empty, since the drawing holds its copies
        // itself.
        Assert.Equal(0, _display.Device.Textures.Count);
    }

    [OpenGlFact]
    public void TheOverlayIsDrawnInScreenPixelsAndClipped()
    {
        Graphics.DrawingOverlay += list =>
        {
            // The rectangle covers the screen, but the clip lets through only its lower left
            // quarter.
            list.Clip = new Rect(Vector2.Zero, Screen.Size / 2f);
            list.Use(Material.Default, Matrix4x4.Identity);
            list.AddRect(Screen.SafeArea, default, Color.Red);
        };

        AssertPicture(Draw(), "ff0000", "008000");
    }

    [OpenGlFact]
    public void TheGuiIsDrawnOverTheCamerasFromTheTopLeftAndTheOverlayOverIt()
    {
        Spawn<TopBand>();
        Step();
        // Gui places count from the top, so a band starting at 0 and half the screen high colours
        // the upper half.
        AssertPicture(Draw(), "008000", "ff0000");

        Graphics.DrawingOverlay += list =>
        {
            list.Use(Material.Default, Matrix4x4.Identity);
            list.AddRect(Screen.SafeArea, default, Color.Blue);
        };
        AssertPicture(Draw(), "0000ff", "0000ff");
    }

    [OpenGlFact]
    public void AnIdleTextureLeavesTheCardAndComesBack()
    {
        var square = AddSquare("mainTexture: RedBlue");
        Draw();
        square.Enabled = false;
        // Long enough unused for the texture to be dropped; the bytes are counted after another
        // frame has been drawn.
        StepSeconds(31f);
        Draw();
        Assert.Equal(0, Graphics.Device!.TextureBytes);

        square.Enabled = true;
        AssertPicture(Draw(), "ff0000", "0000ff");
    }

    [OpenGlFact]
    public void TheScreenMadeAnewOnceManyPicturesHaveLeftTheCardKeepsWhatWasLastDrawn()
    {
        var square = AddSquare("mainTexture: RedBlue");
        var redBlue = square.Material.MainTexture;
        var screen = Device.Screen;

        // Large pictures drawn and destroyed, as a level's pages are when it ends, until they come to enough.
        for (var i = 0; i < 8 && Device.Screen == screen; i++)
        {
            var picture = new Texture(2048, 2048);
            picture.Apply();
            square.Material.MainTexture = picture;
            Draw();
            EngineObject.DestroyNow(picture);
            // The small image is put back and drawn before each new check, so red and blue are the
            // last picture when the screen is replaced.
            square.Material.MainTexture = redBlue;
            Step();
            Draw();
            Step();
            Draw();
        }

        Assert.NotSame(screen, Device.Screen);
        // With no camera nothing is drawn afresh, so the colours must have been carried over from
        // the old screen.
        _camera.Enabled = false;
        Step();
        AssertPicture(Draw(), "ff0000", "0000ff");
    }

    [OpenGlFact]
    public void AScreenGivenAnotherSizeShowsTheLastPictureStretchedOverAllOfIt()
    {
        AddSquare("mainTexture: RedBlue");
        Draw();
        // Turned off before the resize, so the next frame can show only the old picture.
        _camera.Enabled = false;

        Device.Resize(96, 80);
        var picture = Draw();

        Assert.Equal((96, 80), (picture.Width, picture.Height));
        AssertColour(picture, 0, 0, "ff0000");
        // The far corner lies outside the old 64 by 64 area and is blue only if the picture was
        // stretched, not copied at its old size.
        AssertColour(picture, 95, 79, "0000ff");
    }

    [OpenGlFact]
    public void APuppetDrawsEachPieceFromItsAtlasPageWherePieceIs()
    {
        AddContent("Page.yaml", "{type: Material, mainTexture: RedBlue}");
        // Each piece takes one colour, since its u stays at 0.25 for the red texel or 0.75 for the
        // blue. Doll covers the lower left quarter and Arm, when at the origin, the upper right.
        AddContent("Doll.yaml", """
            TolvoSpriteAtlasData:
              sprites: [Doll, Arm]
              resolutions:
                - spriteDataList:
                    values:
                      - {name: Doll, vertices: [[-384, 0, 0], [0, 0, 0], [-384, -384, 0], [0, -384, 0]], uvs: [[0.25, 1], [0.25, 1], [0.25, 0], [0.25, 0]], material: Page}
                      - {name: Arm, vertices: [[0, 384, 0], [384, 384, 0], [0, 0, 0], [384, 0, 0]], uvs: [[0.75, 1], [0.75, 1], [0.75, 0], [0.75, 0]], material: Page}
            """);
        var doll = Build("{PuppetRenderer: {atlas: Doll, layers: [., Arm]}, children: {Arm: {position: [-200, -200]}}}");

        var arm = doll.Transform.Find("Arm")!;
        // Moved by -200, the arm spans -200 to 184. The checked points lie at about -282 and 282
        // on both axes, so it covers neither.
        AssertPicture(Draw(), "ff0000", "008000");
        arm.LocalPosition = Vector3.Zero;
        AssertPicture(Draw(), "ff0000", "0000ff");
        arm.SceneObject.SetActive(false);
        AssertPicture(Draw(), "ff0000", "008000");
    }

    /// <summary>
    /// Characters painted into the page of characters after the card has its copy show their ink: only the part they were
    /// painted into is copied again.
    /// </summary>
    [OpenGlFact]
    public void CharactersAddedToAPageTheCardHoldsShowTheirInk()
    {
        // The full stop is drawn first so that the card already holds the page when the new
        // characters are painted into it.
        var text = Build("{WorldText: {text: '.', fontSize: 400}}").GetComponent<WorldText>()!;
        Draw();
        text.Text = "%&";

        var picture = Draw();
        var inked = 0;
        for (var i = 0; i < picture.Pixels.Length; i++)
        {
            inked += picture.Pixels[i].R > 200 ? 1 : 0;
        }

        // The background has no red, so a bright red channel marks ink. The upper bound of 2048
        // pixels rules out solid blocks in place of characters.
        Assert.InRange(inked, 100, picture.Pixels.Length / 2);
    }

    public override void Dispose()
    {
        // The display goes before the engine that the base class tears down.
        _display.Dispose();
        base.Dispose();
    }

    private static void AssertPicture(Texture picture, string lowerLeft, string upperRight)
    {
        // Both points lie well away from the middle, where the halves of the picture meet and
        // edges may blend.
        AssertColour(picture, 8, 8, lowerLeft);
        AssertColour(picture, 55, 55, upperRight);
    }

    private static void AssertColour(Texture picture, int x, int y, string text)
    {
        Color.TryParse(text, out var expected);
        var actual = picture.GetPixel(x, y);
        // The difference is measured over all four channels together; 0.02 allows about 5 steps of
        // 255 in a single one.
        Assert.True((actual - expected).ToVector4().Length() < 0.02f, $"Expected {text} at ({x}, {y}), but saw {(Color32)actual}.");
    }

    private sealed class TopBand : GuiBehaviour
    {
        protected override void OnGui() =>
            Gui.Box(new Rect(0f, 0f, Screen.Width, Screen.Height / 2f), style: GuiStyle.Box with { Background = Color.Red });
    }

    /// <summary>
    /// The doubled braces come out as single ones, so the text is the inside of the material's
    /// mapping, and an empty text gives a material with nothing set.
    /// </summary>
    private Renderer AddSquare(string material) =>
        Build($"{{scale: 768, MeshRenderer: {{material: {{{material}}}}}}}").GetComponent<Renderer>()!;

    private GlDevice Device => _display.Device;

    private Texture Draw()
    {
        _display.DrawFrame();
        return _display.ReadScreen();
    }

    private void AddImage(string name, Color left, Color right)
    {
        // Texel 0 is the left half when stretched over a square. It is added as an encoded PNG, so
        // materials can name it like other content.
        var image = new Texture(2, 1);
        image.SetPixel(0, 0, left);
        image.SetPixel(1, 0, right);
        AddContent(name + ".png", image.EncodeToPng());
    }
}
