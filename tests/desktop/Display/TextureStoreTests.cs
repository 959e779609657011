using Silk.NET.OpenGL;
using Texture = Tolvo.Engine.Texture;

namespace Tolvo.Desktop.Tests.Display;

/// <summary>
/// How the card's copies of pictures are made, at once on first use or ahead of it a slice a frame, and which stay within
/// a budget of four small pictures.
/// </summary>
public sealed class TextureStoreTests : EngineTest
{
    private const int Side = 32;
    private static readonly long Picture = TextureUpload.BytesFor(Side, Side, withSmallerCopies: true);

    private readonly OffscreenDisplay _display = new(8, 8);
    private readonly GlTextureStore _store;

    public TextureStoreTests() => _store = new GlTextureStore(_display.Window.Gl, budget: 4 * Picture);

    [OpenGlFact]
    public void APictureCopiedAheadASliceAFrameEndsAsTheSameAsOneCopiedAtOnceAndIsNotReadAgain()
    {
        var png = Speckled(37, 21).EncodeToPng();
        var opened = 0;
        var (once, ahead) = (Texture.FromSource(() => new MemoryStream(png))!, Texture.FromSource(() =>
        {
            Interlocked.Increment(ref opened);
            return new MemoryStream(png);
        })!);
        using var whole = new GlTextureStore(_display.Window.Gl);
        using var sliced = new GlTextureStore(_display.Window.Gl, sliceBytes: 400);

        var frames = 0;
        for (; !sliced.Prepare(ahead) && frames < 10_000; frames++)
        {
            sliced.CopyAhead();
            Thread.Sleep(frames < 50 && ahead.IsDecodingAhead ? 1 : 0);
        }

        Assert.InRange(frames, 37 * 21 * 4 / 400, 9_999);
        var (expected, actual) = (whole.Get(once), sliced.Get(ahead));
        Assert.Equal(2, Volatile.Read(ref opened));
        Assert.Equal(expected.Bytes, actual.Bytes);
        for (var level = 0; level <= 3; level++)
        {
            Assert.Equal(Read(expected, level, 37, 21), Read(actual, level, 37, 21));
        }
    }

    /// <summary>
    /// A picture without smaller copies reaches the card premultiplied and in its rows' order, whether it keeps its pixels
    /// so, as a film's does and is copied as it stands, or with straight alpha; and whole again once it changes.
    /// </summary>
    [OpenGlTheory]
    [InlineData(true)]
    [InlineData(false)]
    public void APictureWithoutSmallerCopiesReachesTheCardPremultipliedAndAgainOnceChanged(bool isPremultiplied)
    {
        var picture = new Texture(3, 2) { IsPremultiplied = isPremultiplied, HasMipmaps = false };
        Color32[] kept = [new(255, 0, 0), new(0, 128, 0, 128), new(0, 0, 64, 64), new(10, 20, 30), default, new(200, 100, 0, 128)];
        Color32[] straightOnCard =
            [new(255, 0, 0), new(0, 64, 0, 128), new(0, 0, 16, 64), new(10, 20, 30), default, new(100, 50, 0, 128)];
        kept.CopyTo(picture.Pixels);
        picture.Apply();

        Assert.Equal(isPremultiplied ? kept : straightOnCard, Read(_store.Get(picture), 0, 3, 2));

        picture.Pixels.Fill(new Color32(40, 30, 20));
        picture.Apply();
        Assert.All(Read(_store.Get(picture), 0, 3, 2), pixel => Assert.Equal(new Color32(40, 30, 20), pixel));
    }

    [OpenGlFact]
    public void APictureDrawnBeforeItsCopyAheadEndsIsFinishedThenAndAStaleOneIsMadeAgain()
    {
        var png = Speckled(16, 16).EncodeToPng();
        var (once, ahead) = (Texture.FromSource(() => new MemoryStream(png))!, Texture.FromSource(() => new MemoryStream(png))!);
        using var whole = new GlTextureStore(_display.Window.Gl);
        using var sliced = new GlTextureStore(_display.Window.Gl, sliceBytes: 64);
        var expected = Read(whole.Get(once), 0, 16, 16);

        Assert.False(sliced.Prepare(ahead));
        Assert.True(SpinWait.SpinUntil(() =>
        {
            sliced.CopyAhead();
            return !ahead.IsDecodingAhead;
        }, TimeSpan.FromSeconds(10)));
        Assert.False(sliced.Prepare(ahead) || sliced.IsReady(ahead));
        Assert.Equal(expected, Read(sliced.Get(ahead), 0, 16, 16));

        Assert.True(sliced.Prepare(ahead) && sliced.IsReady(ahead));
        ahead.Unload();
        Assert.False(sliced.IsReady(ahead) || sliced.Prepare(ahead));
        sliced.CopyAhead();
        Assert.Equal(expected, Read(sliced.Get(ahead), 0, 16, 16));
    }

    [OpenGlFact]
    public void AFrameCopiesASliceAheadForEachStepSinceTheFrameBeforeButNeverForMoreThanEight()
    {
        // 5440 bytes with its smaller copies, copied a sixteenth at a time; each frame comes after many steps but the last.
        var png = Speckled(Side, Side).EncodeToPng();
        var ahead = Texture.FromSource(() => new MemoryStream(png))!;
        using var sliced = new GlTextureStore(_display.Window.Gl, sliceBytes: Picture / 16);
        sliced.Prepare(ahead);
        Assert.True(SpinWait.SpinUntil(() =>
        {
            Step(40);
            sliced.CopyAhead();
            return sliced.Bytes > 0;
        }, TimeSpan.FromSeconds(10)));

        var copiedAfter = new[] { 0, 1, 40 }.Select(steps =>
        {
            Step(steps);
            if (steps > 0)
            {
                sliced.CopyAhead();
            }

            return sliced.Prepare(ahead);
        }).ToArray();

        // The room and eight slices, half of it; then a slice; then eight slices rather than many more, the rest.
        Assert.Equal([false, false, true], copiedAfter);
    }

    [OpenGlTheory]
    [InlineData(false, false, 8)]
    [InlineData(true, false, 2)]
    [InlineData(false, true, 2)]
    public void AFrameOfPlayCopiesNoMoreThanItsMostHoweverManyStepsCameBeforeButWhileTheScreensChangeASliceForEach(
        bool isBehindLoadingScreen, bool isChangingScreens, int framesToCopy)
    {
        // A sixteenth of the picture a step, each frame after forty steps: eight slices a frame while the screens change,
        // and in play two, its most.
        var png = Speckled(Side, Side).EncodeToPng();
        var ahead = Texture.FromSource(() => new MemoryStream(png))!;
        using var sliced = new GlTextureStore(_display.Window.Gl, sliceBytes: Picture / 16, mostCopiedInPlay: Picture / 8);
        Assert.True(SpinWait.SpinUntil(() => !sliced.Prepare(ahead) && ahead.IsDecodedAhead, TimeSpan.FromSeconds(10)));
        var frames = 0;
        (Graphics.IsBehindLoadingScreen, Graphics.IsChangingScreens) = (isBehindLoadingScreen, isChangingScreens);
        try
        {
            for (; frames < 20 && !sliced.Prepare(ahead); frames++)
            {
                Step(40);
                sliced.CopyAhead();
            }
        }
        finally
        {
            (Graphics.IsBehindLoadingScreen, Graphics.IsChangingScreens) = (false, false);
        }

        Assert.Equal(framesToCopy, frames);
    }

    [OpenGlFact]
    public void ABusyFrameMakesNoRoomButCopiesIntoOneMadeForEightFramesInARowAtMost()
    {
        var png = Speckled(Side, Side).EncodeToPng();
        var (first, second) = (Texture.FromSource(() => new MemoryStream(png))!, Texture.FromSource(() => new MemoryStream(png))!);
        using var sliced = new GlTextureStore(_display.Window.Gl, sliceBytes: Picture * 3 / 4);
        sliced.Prepare(first);
        Assert.True(SpinWait.SpinUntil(() =>
        {
            Step();
            sliced.CopyAhead();
            return sliced.Bytes > 0;
        }, TimeSpan.FromSeconds(10)));
        Assert.True(SpinWait.SpinUntil(() => !sliced.Prepare(second) && second.IsDecodedAhead, TimeSpan.FromSeconds(10)));

        var held = new List<long>();
        for (var frame = 0; frame < 9; frame++)
        {
            Step();
            sliced.CopyAhead(isFrameBusy: true);
            held.Add(sliced.Bytes / Picture);
        }

        Assert.Equal([1, 1, 1, 1, 1, 1, 1, 1, 2], held);
        Assert.True(sliced.Prepare(first));
    }

    /// <summary>
    /// A frame whose sweep lets a copy go is busy, and leaves the room of a decoded picture, still asked for each frame, to
    /// the next, quiet one.
    /// </summary>
    [OpenGlFact]
    public void AFrameThatLetsACopyGoLeavesTheRoomOfADecodedPictureToTheNext()
    {
        var (device, stale) = (_display.Device, new Texture(Side, Side));
        device.Textures.Get(stale);
        stale.Apply();
        var png = Speckled(Side, Side).EncodeToPng();
        var ahead = Texture.FromSource(() => new MemoryStream(png))!;
        Assert.True(SpinWait.SpinUntil(() => !device.Prepare(ahead) && ahead.IsDecodedAhead, TimeSpan.FromSeconds(10)));

        Step(2);
        device.Prepare(ahead);
        _display.DrawFrame();
        Assert.False(device.Textures.Holds(stale));
        Assert.False(device.IsReady(ahead));

        Step();
        device.Prepare(ahead);
        _display.DrawFrame();
        Assert.True(device.IsReady(ahead));
    }

    [OpenGlTheory]
    [InlineData(false, new long[] { 1, 2 })]
    [InlineData(true, new long[] { 2 })]
    public void AFrameMakesRoomForOnePictureAtMostThoughTheRoomsOfTwoFitItsSliceByTheirBytesAndCopiesMeanwhileButBehindALoadingScreenForAll(
        bool isBehindLoadingScreen, long[] expected)
    {
        // Each frame is one step after the one before, with a slice of four pictures' bytes.
        var png = Speckled(Side, Side).EncodeToPng();
        var closed = 0;
        var pictures = Enumerable.Range(0, 2)
            .Select(_ => Texture.FromSource(() => new Closing(png, () => Interlocked.Increment(ref closed)))!).ToArray();
        using var sliced = new GlTextureStore(_display.Window.Gl, sliceBytes: 4 * Picture);

        // Both are decoded before the first frame that could copy them, as the two rooms would then fit its slice: each
        // file is read to be measured and again to be decoded, which waits while others' pictures fill the room for those
        // decoded ahead, and each time closed by the decoder and then by the reader.
        Assert.True(SpinWait.SpinUntil(() =>
        {
            Array.ForEach(pictures, picture => sliced.Prepare(picture));
            return Volatile.Read(ref closed) == 8;
        }, TimeSpan.FromSeconds(30)));
        Thread.Sleep(200);
        var held = new List<long>();
        Graphics.IsBehindLoadingScreen = isBehindLoadingScreen;
        try
        {
            for (var frame = 0; frame < 50 && !Array.TrueForAll(pictures, sliced.Prepare); frame++)
            {
                Step();
                sliced.CopyAhead();
                held.Add(sliced.Bytes / Picture);
                Thread.Sleep(1);
            }
        }
        finally
        {
            Graphics.IsBehindLoadingScreen = false;
        }

        // In play, the first picture's room and all of its copy, then the second's: the frames from the first that held any.
        Assert.Equal(expected, held.SkipWhile(count => count == 0));
        Assert.True(Array.TrueForAll(pictures, sliced.Prepare));
    }

    [OpenGlFact]
    public void OverItsBudgetTheLeastRecentlyDrawnGoFirstButAFrameThatNeedsMoreKeepsIt()
    {
        var pictures = Enumerable.Range(0, 6).Select(i => new Texture(Side, Side) { Name = $"{i}" }).ToArray();
        foreach (var picture in pictures[..4])
        {
            DrawFrame(picture);
        }

        DrawFrame(pictures[0]);
        Assert.Equal(4, _store.Count);

        DrawFrame(pictures[4], pictures[5]);

        Assert.Equal(4 * Picture, _store.Bytes);
        Assert.Equal(["0", "3", "4", "5"], Kept(pictures));
        DrawFrame(pictures);
        DrawFrame(pictures);
        Assert.Equal(6, _store.Count);
    }

    /// <summary>
    /// The display's own frames copy what was prepared ahead, with nothing else copying it. It is asked for in every frame,
    /// as the game does until it is ready: a picture asked for once is let go two frames later if its decoding has not
    /// ended by then.
    /// </summary>
    [OpenGlFact]
    public void TheDisplaysFramesCopyAPicturePreparedAheadUntilItIsReady()
    {
        var png = Speckled(Side, Side).EncodeToPng();
        var ahead = Texture.FromSource(() => new MemoryStream(png))!;
        Assert.False(_display.Device.Prepare(ahead));
        Assert.True(SpinWait.SpinUntil(() =>
        {
            Step();
            _display.DrawFrame();
            return _display.Device.Prepare(ahead);
        }, TimeSpan.FromSeconds(10)));
    }

    /// <summary>
    /// A picture no longer asked for while it decodes leaves with its copy, decoding and all: nothing else would take what
    /// was decoded, which would wait among the pictures decoded ahead, and keep others from their room, until the picture
    /// was asked for again.
    /// </summary>
    [OpenGlFact]
    public void APictureLeftWhileItDecodesAheadLetsGoOfItsDecoding()
    {
        var png = Speckled(Side, Side).EncodeToPng();
        var (left, asked) = (Texture.FromSource(() => new MemoryStream(png))!, Texture.FromSource(() => new MemoryStream(png))!);
        Assert.False(_store.Prepare(left) || _store.Prepare(asked));
        Step(2);
        _store.Prepare(asked);
        _store.Sweep();

        Assert.Equal([false, true], new[] { left, asked }.Select(_store.Holds));
        Assert.Equal([false, true], new[] { left, asked }.Select(picture => picture.IsDecodingAhead));
        Assert.True(SpinWait.SpinUntil(() =>
        {
            _store.CopyAhead();
            return _store.Prepare(asked);
        }, TimeSpan.FromSeconds(10)));
    }

    [OpenGlFact]
    public void ACopyUndrawnForFiveSecondsGoesButOneMadeAheadWaitsLongerForItsFirstDrawing()
    {
        var png = new Texture(Side, Side).EncodeToPng();
        var (drawn, awaited) = (new Texture(Side, Side) { Name = "drawn" }, Texture.FromSource(() => new MemoryStream(png))!);
        awaited.Name = "awaited";
        DrawFrame(drawn);
        Assert.True(SpinWait.SpinUntil(() =>
        {
            _store.CopyAhead();
            return _store.Prepare(awaited);
        }, TimeSpan.FromSeconds(10)));

        StepSeconds(6f);
        _store.Sweep();
        Assert.Equal(["awaited"], Kept([drawn, awaited]));

        DrawFrame(awaited);
        StepSeconds(6f);
        _store.Sweep();
        Assert.Empty(Kept([drawn, awaited]));
    }

    /// <summary>
    /// A picture painted a part at a time is copied as soon as it is readied, and stays however long it goes unseen, and
    /// when a scene has gone, where one only ever changed whole goes.
    /// </summary>
    [OpenGlFact]
    public void APicturePaintedInPartsIsCopiedWhenReadiedAndStaysUnseenWhereAPlainOneGoes()
    {
        var (painted, plain) = (new Texture(Side, Side) { Name = "painted" }, new Texture(Side, Side) { Name = "plain" });
        painted.Apply(new RectInt(0, 0, 4, 4));
        Assert.True(_store.Prepare(painted) && _store.Prepare(plain));
        Assert.Equal(["painted"], Kept([painted, plain]));

        DrawFrame(plain);
        StepSeconds(40f);
        _store.Sweep();
        Assert.Equal(["painted"], Kept([painted, plain]));

        DrawFrame(plain);
        Scenes.Unload(Scenes.Create("Gone"));
        DrawFrame();
        Assert.Equal(["painted"], Kept([painted, plain]));
    }

    [OpenGlFact]
    public void ThePictureDecodedAheadHasItsRoomMadeAsItStartsNotOnceItWaitsInMemory()
    {
        var pictures = Enumerable.Range(0, 4).Select(i => new Texture(Side, Side) { Name = $"{i}" }).ToArray();
        foreach (var picture in pictures)
        {
            DrawFrame(picture);
        }

        var png = Speckled(Side, Side).EncodeToPng();
        var ahead = Texture.FromSource(() => new MemoryStream(png))!;
        Step();
        Assert.False(_store.Prepare(ahead));

        Assert.Equal(["1", "2", "3"], Kept(pictures));
        Assert.Equal(3 * Picture, _store.Bytes);
        Assert.True(SpinWait.SpinUntil(() =>
        {
            _store.CopyAhead();
            return _store.Prepare(ahead);
        }, TimeSpan.FromSeconds(10)));
        Assert.Equal(["1", "2", "3"], Kept(pictures));
        Assert.Equal(4 * Picture, _store.Bytes);
    }

    [OpenGlFact]
    public void WhatTheLastFrameDrewStaysOverTheBudgetUntilTheFrameAfterASceneHasGoneEndsButARenderTextureAlwaysStays()
    {
        var (png, read) = (new Texture(Side, Side).EncodeToPng(), 0);
        var pictures = Enumerable.Range(0, 4).Select(i =>
        {
            var picture = Texture.FromSource(() =>
            {
                read++;
                return new MemoryStream(png);
            })!;
            picture.Name = $"{i}";
            return picture;
        }).ToArray();
        var (drawnInto, large) = (new RenderTexture(Side, Side), new Texture(2 * Side, 2 * Side) { Name = "large" });
        DrawFrame([.. pictures[..3], drawnInto]);
        DrawFrame([.. pictures, drawnInto]);
        Assert.Equal(5, _store.Count);
        var readBefore = read;

        // The new picture wants the whole budget, and the frame draws one that stays only after it.
        Scenes.Unload(Scenes.Create("Gone"));
        DrawFrame(large, pictures[3], drawnInto);

        Assert.Equal(readBefore, read);
        Assert.Equal(["3"], Kept(pictures));
        Assert.True(_store.Holds(large) && _store.Holds(drawnInto));
    }

    [OpenGlFact]
    public void WhatAGoneSceneLeftGoesEvenWithinTheBudgetButWhatThatFrameDrewOrPreparedStays()
    {
        var png = new Texture(Side, Side).EncodeToPng();
        var (left, stays, next) = (new Texture(Side, Side) { Name = "left" }, new Texture(Side, Side) { Name = "stays" },
            Texture.FromSource(() => new MemoryStream(png))!);
        next.Name = "next";
        DrawFrame(left, stays);
        Assert.True(SpinWait.SpinUntil(() =>
        {
            _store.CopyAhead();
            return _store.Prepare(next);
        }, TimeSpan.FromSeconds(10)));

        // All three fit in the budget, which alone would keep the one left behind.
        Scenes.Unload(Scenes.Create("Gone"));
        Step();
        _store.Prepare(next);
        _store.Get(stays);
        _store.Sweep();

        Assert.Equal(["stays", "next"], Kept([left, stays, next]));
        DrawFrame(stays);
        Assert.Equal(["stays", "next"], Kept([left, stays, next]));
    }

    /// <summary>
    /// What a gone scene left goes a share a frame in play, over the frames after, and at once behind a loading screen;
    /// a picture drawn meanwhile stays. The heap gives back the memory in play in the next frame that drops nothing, which
    /// lets go too, and behind a loading screen at once.
    /// </summary>
    [OpenGlTheory]
    [InlineData(false, new long[] { 2, 1, 1, 1 }, new[] { true, true, true, false })]
    [InlineData(true, new long[] { 1, 1, 1, 1 }, new[] { true, false, false, false })]
    public void WhatAGoneSceneLeftGoesAShareAFrameInPlayButAtOnceBehindALoadingScreen(
        bool isBehindLoadingScreen, long[] expected, bool[] expectedLetGo)
    {
        var pictures = Enumerable.Range(0, 5).Select(i => new Texture(Side, Side) { Name = $"{i}" }).ToArray();
        using var store = new GlTextureStore(_display.Window.Gl, dropShare: 3 * Picture);
        Array.ForEach(pictures, picture => store.Get(picture));
        store.Sweep();
        Scenes.Unload(Scenes.Create("Gone"));

        var (held, letGo) = (new List<long>(), new List<bool>());
        Graphics.IsBehindLoadingScreen = isBehindLoadingScreen;
        try
        {
            for (var frame = 0; frame < expected.Length; frame++)
            {
                Step();
                store.Get(pictures[4]);
                letGo.Add(store.Sweep());
                held.Add(store.Bytes / Picture);
            }
        }
        finally
        {
            Graphics.IsBehindLoadingScreen = false;
        }

        Assert.Equal(expected, held);
        Assert.Equal(expectedLetGo, letGo);
        Assert.True(store.Holds(pictures[4]));
    }

    /// <summary>
    /// A picture that a gone scene was readying, decoded by the time what the scene left goes a share a frame, is not given
    /// its room meanwhile, which would mark it as about to be drawn and keep it on the card: it goes in its turn, and lets
    /// go of its decoding.
    /// </summary>
    [OpenGlFact]
    public void APictureAGoneSceneWasReadyingIsNotCopiedWhileWhatTheSceneLeftGoesAShareAFrame()
    {
        var png = Speckled(Side, Side).EncodeToPng();
        var closed = 0;
        var drawn = Enumerable.Range(0, 2).Select(i => new Texture(Side, Side) { Name = $"{i}" }).ToArray();
        var readied = Texture.FromSource(() => new Closing(png, () => Interlocked.Increment(ref closed)))!;
        using var store = new GlTextureStore(_display.Window.Gl, dropShare: Picture);
        Array.ForEach(drawn, picture => store.Get(picture));
        Assert.False(store.Prepare(readied));

        // Its file is read to be measured and again to be decoded, and each time closed by the decoder and then by the reader.
        Assert.True(SpinWait.SpinUntil(() => Volatile.Read(ref closed) == 4, TimeSpan.FromSeconds(10)));
        Thread.Sleep(200);
        store.Sweep();
        Scenes.Unload(Scenes.Create("Gone"));

        var held = new List<long>();
        for (var frame = 0; frame < 3; frame++)
        {
            Step();
            store.Sweep();
            store.CopyAhead();
            held.Add(store.Bytes / Picture);
        }

        Assert.Equal([1, 0, 0], held);
        Assert.False(store.Holds(readied) || readied.IsDecodingAhead);
    }

    public override void Dispose()
    {
        _store.Dispose();
        _display.Dispose();
        base.Dispose();
    }

    /// <summary>A picture's file that says when its reading has ended.</summary>
    private sealed class Closing(byte[] bytes, Action closed) : MemoryStream(bytes)
    {
        protected override void Dispose(bool disposing)
        {
            base.Dispose(disposing);
            if (disposing)
            {
                closed();
            }
        }
    }

    /// <summary>
    /// A picture changed in parts, on a card that last copied it two versions ago, is brought up to date by those parts,
    /// smaller copies and all, in the middle, off the grid of its smallest copy, and at its odd far corner; a pixel changed
    /// outside them without saying so shows that the rest of the card's copy was kept rather than copied again.
    /// </summary>
    [OpenGlTheory]
    [InlineData(8, 8, 16, 8)]
    [InlineData(13, 5, 7, 11)]
    [InlineData(90, 50, 11, 9)]
    public void ThePartsOfAPictureChangedSinceItsCopyReachTheCardAndTheRestIsKept(int x, int y, int width, int height)
    {
        var (picture, expected) = (Speckled(101, 59), Speckled(101, 59));
        _store.Get(picture);

        foreach (var changed in new[] { picture, expected })
        {
            for (var row = y; row < y + height; row++)
            {
                for (var column = x; column < x + width; column++)
                {
                    changed.SetPixel(column, row, new Color32((byte)column, 255, (byte)row, 255));
                }
            }
        }

        picture.SetPixel(0, 58, Color.Black);
        picture.Apply(new RectInt(x, y, width, height / 2));
        picture.Apply(new RectInt(x, y + height / 2, width, height - height / 2));
        using var whole = new GlTextureStore(_display.Window.Gl);
        var (actual, wanted) = (_store.Get(picture), whole.Get(expected));
        for (var level = 0; level <= 3; level++)
        {
            Assert.Equal(Read(wanted, level, 101, 59), Read(actual, level, 101, 59));
        }
    }

    /// <summary>
    /// A copy many parts behind, more than are kept apart, stays on the card while undrawn and takes them all when drawn;
    /// once the whole picture changes, it is copied whole.
    /// </summary>
    [OpenGlFact]
    public void ACopyManyPartsBehindStaysAndTakesThemAllButAWholeChangeIsCopiedWhole()
    {
        var picture = Speckled(64, 64);
        _store.Get(picture);
        for (var i = 0; i < 20; i++)
        {
            picture.SetPixel(3 * i, 2 * i, Color.Red);
            picture.Apply(new RectInt(3 * i, 2 * i, 1, 1));
            DrawFrame();
        }

        Assert.True(_store.Holds(picture));
        var expected = picture.Copy();
        using var whole = new GlTextureStore(_display.Window.Gl);
        var (actual, wanted) = (_store.Get(picture), whole.Get(expected));
        for (var level = 0; level <= 3; level++)
        {
            Assert.Equal(Read(wanted, level, 64, 64), Read(actual, level, 64, 64));
        }

        picture.SetPixel(63, 0, Color.Blue);
        picture.SetPixel(0, 63, Color.Blue);
        picture.Apply(new RectInt(63, 0, 1, 1));
        picture.Apply();
        DrawFrame();
        DrawFrame();
        Assert.False(_store.Holds(picture));
        Assert.Equal<Color32>(Color.Blue, Read(_store.Get(picture), 0, 64, 64)[63 * 64]);
    }

    private static Texture Speckled(int width, int height)
    {
        var picture = new Texture(width, height);
        var pixels = picture.Pixels;
        for (var i = 0; i < pixels.Length; i++)
        {
            pixels[i] = new Color32((byte)(i * 37), (byte)(i * 11 + 5), (byte)(i * i), (byte)(255 - i % 200));
        }

        return picture;
    }

    private Color32[] Read(GlSurface surface, int level, int width, int height)
    {
        var pixels = new Color32[Math.Max(1, width >> level) * Math.Max(1, height >> level)];
        var gl = _display.Window.Gl;
        gl.BindTexture(GLEnum.Texture2D, surface.Handle);
        gl.GetTexImage<Color32>(GLEnum.Texture2D, level, GLEnum.Rgba, GLEnum.UnsignedByte, pixels);
        return pixels;
    }

    private void DrawFrame(params Texture[] drawn)
    {
        Step();
        foreach (var texture in drawn)
        {
            _store.Get(texture);
        }

        _store.Sweep();
    }

    private string[] Kept(Texture[] pictures) => [.. pictures.Where(_store.Holds).Select(picture => picture.Name)];
}
